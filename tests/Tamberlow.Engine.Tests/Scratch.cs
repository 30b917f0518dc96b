namespace Tamberlow.Engine.Tests;

/// <summary>A stage whose content is the game's own plus one YAML file written by the test.</summary>
internal sealed class Scratch : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamberlow-");

    public Scratch(string yaml = "")
    {
        string root = folder.CreateSubdirectory("content").FullName;
        File.WriteAllText(Path.Combine(root, "test.yaml"), yaml);
        Library = new ContentLibrary([ContentFolder.Path, root], typeof(Scratch).Assembly);
        Host = new HeadlessHost(Library);
    }

    public ContentLibrary Library { get; }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        folder.Delete(recursive: true);
        Host.Dispose();
    }
}
