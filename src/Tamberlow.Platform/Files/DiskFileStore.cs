/*
 * Passes each call to System.IO and lets its exceptions reach the caller, who can sort them with
 * IsFileError.
 */
using System.Text;

namespace Tamberlow.Platform;

/// <summary>The computer's own file system, with texts in UTF-8.</summary>
public sealed class DiskFileStore : IFileStore
{
    public bool FileExists(string path) => File.Exists(path);

    public bool FolderExists(string path) => Directory.Exists(path);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public IEnumerable<string> ListFiles(string folder, string pattern) => Directory.GetFiles(folder, pattern);

    public string ReadText(string path) => File.ReadAllText(path);

    public void WriteText(string path, string text)
    {
        // Create empties an existing file first, so a crash here can leave part of a text;
        // WriteAtomically therefore writes to a temporary path.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.Write(Encoding.UTF8.GetBytes(text));
        // Forces the bytes to disk before a following Move puts the file in place.
        stream.Flush(flushToDisk: true);
    }

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}
