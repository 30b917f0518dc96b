namespace Tamberlow.Platform;

/// <summary>The file operations that the game needs. Each may throw what the file system throws.</summary>
public interface IFileStore
{
    bool FileExists(string path);

    bool FolderExists(string path);

    void CreateFolder(string path);

    IEnumerable<string> ListFiles(string folder, string pattern);

    string ReadText(string path);

    /// <summary>Replaces the file's content, and returns only when it is on the disk.</summary>
    void WriteText(string path, string text);

    /// <summary>Renames a file, replacing the destination in one step.</summary>
    void Move(string source, string destination);

    void Delete(string path);
}
