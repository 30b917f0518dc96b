using System.Diagnostics;
using System.Text.Json;

namespace Tamberlow.Dev.Publishing;

/// <summary>
/// One platform's release: the game and the .NET runtime in one compressed executable, the native libraries beside it,
/// and the content, the font and the licences in folders of their own. The game finds them all beside its executable.
/// </summary>
public sealed record Release(string Rid, string Folder, long Bytes, List<string> Shortfalls)
{
    /// <summary>What one release may weigh, unpacked.</summary>
    public const long MostBytes = 110_000_000;

    public static readonly string[] Runtimes = ["linux-x64", "win-x64", "osx-arm64"];

    public string Executable => Path.Combine(Folder, Rid.StartsWith("win-", StringComparison.Ordinal)
        ? "Tamberlow.exe"
        : "Tamberlow");

    /// <summary>Builds the release into a folder, which it empties first.</summary>
    /// <param name="offerAddress">Where the written offer of source tells its reader to ask.</param>
    public static Release Make(Repository repository, string rid, string folder, string? offerAddress)
    {
        string font = Licences.Font;
        Clear(folder);
        var (dependencies, packageFolders) = Publish(repository, rid, folder);
        CopyFolder(repository.Content, Path.Combine(folder, "content"));
        Directory.CreateDirectory(Path.Combine(folder, "fonts"));
        File.Copy(font, Path.Combine(folder, "fonts", Path.GetFileName(font)));
        var shortfalls = Licences.Write(folder, rid, dependencies, packageFolders, offerAddress);
        var release = new Release(rid, folder, 0, shortfalls);
        release.OpenToAll();

        long bytes = Weigh(folder);
        return bytes <= MostBytes
            ? release with { Bytes = bytes }
            : throw new PublishException($"{folder} holds {Megabytes(bytes)}, more than {Megabytes(MostBytes)}.");
    }

    /// <summary>The bytes of all the files in and below a folder.</summary>
    public static long Weigh(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);

    public override string ToString() => $"{Rid}: {Megabytes(Bytes)} in {Folder}";

    private static string Megabytes(long bytes) => $"{bytes / 1e6:F1} MB";

    /// <returns>The game's dependency file, and the folders of the packages that it names.</returns>
    private static (string Dependencies, List<string> PackageFolders) Publish(
        Repository repository, string rid, string folder)
    {
        // The properties asked for are printed as JSON instead of the build's output. A build server would outlive
        // the command and hold its output open.
        string[] asked =
            ["MSBuildProjectDirectory", "IntermediateOutputPath", "ProjectDepsFileName", "ProjectAssetsFile"];
        var start = new ProcessStartInfo("dotnet",
        [
            "publish", Path.Combine(repository.Root, "src", "Tamberlow.Desktop"), "--configuration", "Release",
            "--runtime", rid, "--output", folder, "--disable-build-servers", "--nologo",
            .. asked.Select(property => $"-getProperty:{property}"),
        ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        using var process = Process.Start(start)!;
        var complaints = process.StandardError.ReadToEndAsync();
        string printed = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            var errors = (printed + complaints.Result).Split('\n')
                .Where(line => line.Contains(": error", StringComparison.Ordinal)).Distinct().Take(20);
            throw new PublishException($"dotnet publish for {rid} failed:\n{string.Join('\n', errors)}");
        }

        // Anything that a restore had to say comes before the answer.
        using var answer = JsonDocument.Parse(printed[(printed.LastIndexOf("\n{", StringComparison.Ordinal) + 1)..]);

        // MSBuild writes some paths with backslashes on every system.
        string Property(string name) => answer.RootElement.GetProperty("Properties").GetProperty(name).GetString()!
            .Replace('\\', Path.DirectorySeparatorChar);
        string intermediate = Path.Combine(Property("MSBuildProjectDirectory"), Property("IntermediateOutputPath"));

        using var assets = JsonDocument.Parse(File.ReadAllText(Property("ProjectAssetsFile")));
        var stores = assets.RootElement.GetProperty("packageFolders").EnumerateObject().Select(store => store.Name);
        return (Path.Combine(intermediate, Property("ProjectDepsFileName")), [.. stores]);
    }

    /// <summary>Removes an earlier release, and refuses to remove anything else.</summary>
    private static void Clear(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        bool isRelease = Directory.Exists(Path.Combine(folder, Licences.FolderName))
            && Directory.Exists(Path.Combine(folder, "content"));
        if (!isRelease && Directory.EnumerateFileSystemEntries(folder).Any())
            throw new PublishException($"{folder} holds something other than a release: move it, or choose --output.");
        Directory.Delete(folder, recursive: true);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>Lets every user read the release and start the game: packages may ship files for their owner.</summary>
    private void OpenToAll()
    {
        if (OperatingSystem.IsWindows())
            return;

        const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead
            | UnixFileMode.OtherRead;
        const UnixFileMode Runnable = Readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute
            | UnixFileMode.OtherExecute;
        var everything = Directory.EnumerateFileSystemEntries(Folder, "*", SearchOption.AllDirectories).Append(Folder);
        foreach (string path in everything)
            File.SetUnixFileMode(path, Directory.Exists(path) || path == Executable ? Runnable : Readable);
    }
}
