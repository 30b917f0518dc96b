namespace Tamberlow.Engine.Tests;

/// <summary>A stage whose content is the game's own plus one YAML file written by the test.</summary>
internal sealed class Scratch : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamberlow-");

    public Scratch(string yaml = "")
    {
        Write("test.yaml", yaml);
        Library = new ContentLibrary([ContentFolder.Path, Root], typeof(Scratch).Assembly);
        Host = new HeadlessHost(Library);
    }

    public ContentLibrary Library { get; }

    public HeadlessHost Host { get; }

    private string Root => Path.Combine(folder.FullName, "content");

    /// <summary>Adds a content file and returns its full path.</summary>
    public string Write(string relativePath, string text)
    {
        string path = Path.GetFullPath(relativePath, Root);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        folder.Delete(recursive: true);
        Host.Dispose();
    }
}
