namespace Tamberlow.Dev.Lint;

/// <summary>What is baked matches its sources.</summary>
public sealed class BakingCheck : ICheck
{
    public IEnumerable<string> Run(Repository repository, ContentLibrary library) =>
        Bakers.All(repository).SelectMany(baker => baker.Check(""));
}
