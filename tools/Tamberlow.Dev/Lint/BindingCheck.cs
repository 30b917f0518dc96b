namespace Tamberlow.Dev.Lint;

/// <summary>Every template and data asset parses, and names only components, fields and content that exist.</summary>
public sealed class BindingCheck : ICheck
{
    public IEnumerable<string> Run(Repository repository, ContentLibrary library) =>
        library.Keys.Select(key => FaultOf(library, key)).OfType<string>();

    private static string? FaultOf(ContentLibrary library, string key)
    {
        try
        {
            library.Check(key);
            return null;
        }
        catch (ContentException error)
        {
            return error.Message;
        }
    }
}
