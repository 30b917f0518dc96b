using System.Text.Json;

namespace Tamberlow.Platform;

/// <summary>A small JSON object in the data folder. Whatever goes wrong with it is logged and survived.</summary>
internal sealed class JsonFile(IFileStore files, string path)
{
    private bool isUnreadable;

    public string Path => path;

    public bool Exists => files.FileExists(path);

    /// <summary>The file's content, or null when it is missing or broken.</summary>
    public T? Read<T>(Func<JsonElement, T> read) where T : class
    {
        try
        {
            if (Exists)
                return Json.Read(files.ReadText(path), read);
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            Log.Warning($"Could not read {path}: {Reason(error)}");
            isUnreadable = true;
        }
        return null;
    }

    /// <summary>Replaces the file, keeping one that could not be read. Returns what went wrong, or null.</summary>
    public string? Write(Action<Utf8JsonWriter> writeFields)
    {
        string text = Json.Write(
            writer =>
            {
                writer.WriteStartObject();
                writeFields(writer);
                writer.WriteEndObject();
            },
            indented: true);
        try
        {
            files.CreateFolder(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            if (isUnreadable && Exists)
                files.SetAside(path);
            isUnreadable = false;
            files.WriteAtomically(path, text);
            return null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"Could not write {path}: {error.Message}");
            return error.Message;
        }
    }

    /// <summary>A fault of the text itself says where it is; the parser's own words name its internals.</summary>
    private static string Reason(Exception error) =>
        error is JsonException { LineNumber: { } line }
            ? $"it is not JSON that the game can read (line {line + 1})."
            : error.Message;

    /// <summary>Reads a JSON file that ships with the game's content; null when it is missing or broken.</summary>
    public static T? ReadShipped<T>(string key, Func<JsonElement, T> read) where T : class
    {
        try
        {
            if (Content.Find<TextFile>(key) is { } file)
                return Json.Read(file.Text, read);
            Log.Warning($"The game's {key} is missing.");
        }
        catch (JsonException error)
        {
            Log.Warning($"Could not read the game's {key}: {Reason(error)}");
        }
        return null;
    }
}
