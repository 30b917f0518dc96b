/*
 * Creates a new folder under the system's temporary path for each instance, resolves file names
 * against it, and deletes it with all its contents on Dispose.
 */
using Tamberlow.Bake;

namespace Tamberlow.Tools.Tests;

/// <summary>A throwaway working copy for a tool to read and write.</summary>
public sealed class ScratchRepository : IDisposable
{
    public Repository Repository { get; } = new(Directory.CreateTempSubdirectory("tamberlow-").FullName);

    public string PathOf(string file) => Path.Combine(Repository.Root, file);

    public void Write(string file, string text)
    {
        // WriteAllText does not create folders, so a nested path needs its parents made first.
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.WriteAllText(PathOf(file), text);
    }

    public void Dispose() => Directory.Delete(Repository.Root, recursive: true);
}
