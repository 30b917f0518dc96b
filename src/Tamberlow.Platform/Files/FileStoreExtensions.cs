namespace Tamberlow.Platform;

/// <summary>Ways of changing files that survive a crash at any step.</summary>
public static class FileStoreExtensions
{
    /// <summary>Whether the exception is one that a full, locked, missing or read-only disk causes.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Leaves either the old text or the new one at the path, never a part of either.</summary>
    public static void WriteAtomically(this IFileStore files, string path, string text, string? temporaryPath = null)
    {
        temporaryPath ??= path + ".tmp";
        files.WriteText(temporaryPath, text);
        files.Move(temporaryPath, path);
    }

    /// <summary>Renames a file that could not be read to a name not yet in use, and returns that name.</summary>
    public static string SetAside(this IFileStore files, string path)
    {
        string aside = path + ".unreadable";
        for (int number = 2; files.FileExists(aside); number++)
            aside = $"{path}.unreadable.{number}";
        files.Move(path, aside);
        return aside;
    }
}
