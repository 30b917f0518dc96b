namespace Tamberlow.Dev.Lint;

/// <summary>One thing that must hold of the content. To add one, list it in <see cref="Linter"/>.</summary>
public interface ICheck
{
    /// <summary>A line for each fault, beginning with the file and line where it can be mended.</summary>
    IEnumerable<string> Run(Repository repository, ContentLibrary library);
}
