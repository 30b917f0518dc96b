/*
 * Stands in for the disk in tests and breaks the operations that Fails picks by name and path.
 * Listing, creating, reading, moving and deleting go through the private Disk method, which throws
 * before the real disk is touched. WriteText asks Fails itself, since it has to write something
 * before it throws, and the two existence checks do not ask at all.
 */
using System.Runtime.CompilerServices;

namespace Tamberlow.Game.Tests.Data;

/// <summary>The real disk, except that chosen operations fail. A write that fails leaves half of its text.</summary>
internal sealed class FaultyFileStore : IFileStore
{
    public const string Complaint = "The disk failed";

    private readonly DiskFileStore disk = new();

    /// <summary>Decides from an operation's name and path whether it fails.</summary>
    public Func<string, string, bool> Fails { get; set; } = (_, _) => false;

    public void Mend() => Fails = (_, _) => false;

    public bool FileExists(string path) => disk.FileExists(path);

    public bool FolderExists(string path) => disk.FolderExists(path);

    public IEnumerable<string> ListFiles(string folder, string pattern) => Disk(folder).ListFiles(folder, pattern);

    public void CreateFolder(string path) => Disk(path).CreateFolder(path);

    public string ReadText(string path) => Disk(path).ReadText(path);

    /// <summary>
    /// The destination is the path that Fails gets to see, not the source.
    /// </summary>
    public void Move(string source, string destination) => Disk(destination).Move(source, destination);

    public void Delete(string path) => Disk(path).Delete(path);

    public void WriteText(string path, string text)
    {
        bool fails = Fails(nameof(WriteText), path);
        disk.WriteText(path, fails ? text[..(text.Length / 2)] : text);
        if (fails)
            throw new IOException(Complaint);
    }

    /// <summary>
    /// The compiler fills in the caller's name, such as "ReadText", so renaming a method changes
    /// what Fails is asked.
    /// </summary>
    private DiskFileStore Disk(string path, [CallerMemberName] string operation = "") =>
        Fails(operation, path) ? throw new IOException(Complaint) : disk;
}
