namespace Tamberlow.Harness;

/// <summary>The content of the working copy in which the running tool or test was built.</summary>
public static class WorkingCopy
{
    private static readonly Lazy<ContentLibrary> SharedLibrary = new(() => Open([]));

    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    /// <summary>The game's content and the tests' fixtures. Without further folders it is parsed only once.</summary>
    public static ContentLibrary Library(params IReadOnlyList<string> furtherFolders) =>
        furtherFolders.Count == 0 ? SharedLibrary.Value : Open(furtherFolders);

    private static ContentLibrary Open(IEnumerable<string> furtherFolders) => GameApp.OpenContent(
        [Path.Combine(Root, "content"), Path.Combine(Root, "tests/Tamberlow.Game.Tests/Fixtures"), .. furtherFolders]);

    private static string FindRoot(string? folder) =>
        folder is null ? throw new InvalidOperationException("This only runs inside a working copy of the game.")
        : File.Exists(Path.Combine(folder, "Tamberlow.slnx")) ? folder
        : FindRoot(Path.GetDirectoryName(folder));
}
