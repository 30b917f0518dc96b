namespace Tamberlow.Bake;

/// <summary>The folders of a working copy.</summary>
public sealed record Repository(string Root)
{
    public string Art => Path.Combine(Root, "art");

    public string Content => Path.Combine(Root, "content");

    /// <summary>The working copy in which the running tool was built.</summary>
    public static Repository Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tamberlow.slnx")))
                return new Repository(folder.FullName);
        }

        throw new BakeException("This tool only runs inside a working copy of the game.");
    }

    /// <summary>The matching files in and under a folder that need not exist, in one order on every system.</summary>
    public static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    /// <summary>A file's path below a folder, with forward slashes and without its extension.</summary>
    public static string NameWithin(string folder, string file) =>
        Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');

    public string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');
}
