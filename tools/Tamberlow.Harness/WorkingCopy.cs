namespace Tamberlow.Harness;

/// <summary>The content of the working copy in which the running tool or test was built.</summary>
public static class WorkingCopy
{
    private static readonly Lazy<ContentLibrary> SharedLibrary = new(() => Open([]));

    private static string Fixtures => Path.Combine(ContentFolder.Home, "tests/Tamberlow.Game.Tests/Fixtures");

    /// <summary>The game's content and the tests' fixtures. Without further folders it is parsed only once.</summary>
    public static ContentLibrary Library(params IReadOnlyList<string> furtherFolders) =>
        furtherFolders.Count == 0 ? SharedLibrary.Value : Open(furtherFolders);

    private static ContentLibrary Open(IEnumerable<string> furtherFolders) =>
        GameApp.OpenContent([ContentFolder.Path, Fixtures, .. furtherFolders]);
}
