namespace Tamberlow.Engine.Hosting;

/// <summary>Finds the game's content: beside the executable in a release, and further up in a source tree.</summary>
public static class ContentFolder
{
    private const string Landmark = "content/settings/layers.yaml";

    public static string Path => System.IO.Path.Combine(Home, "content");

    /// <summary>The folder that holds the content folder.</summary>
    public static string Home
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(System.IO.Path.Combine(folder.FullName, Landmark)))
                    return folder.FullName;
            }

            throw new ContentException($"There is no content folder in or above {AppContext.BaseDirectory}.");
        }
    }
}
