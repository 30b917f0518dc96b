using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tamberlow.Platform;

/// <summary>Reads and writes JSON by hand, which costs no start-up time. Bad text is a JsonException.</summary>
public static class Json
{
    public static T Read<T>(string text, Func<JsonElement, T> read)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return read(document.RootElement);
        }
        catch (Exception error) when (
            error is InvalidOperationException or FormatException or KeyNotFoundException or ArgumentException)
        {
            // These are how JsonElement reports a wrong type, a number out of range and a missing field.
            throw new JsonException(error.Message, error);
        }
    }

    public static string Write(Action<Utf8JsonWriter> write, bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented }))
            write(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static string Text(this JsonElement value) => value.GetString() ?? "";

    /// <summary>Reads an array. A null array is empty, and null entries are left out.</summary>
    public static List<T> List<T>(this JsonElement array, Func<JsonElement, T> read) =>
        array.ValueKind == JsonValueKind.Null
            ? []
            : [.. array.EnumerateArray().Where(entry => entry.ValueKind != JsonValueKind.Null).Select(read)];

    /// <summary>Reads an object's fields by name. Of two fields with one name the later holds.</summary>
    public static Dictionary<string, T> Map<T>(this JsonElement fields, Func<JsonElement, T> read)
    {
        var map = new Dictionary<string, T>();
        foreach (var field in fields.EnumerateObject())
            map[field.Name] = read(field.Value);
        return map;
    }

    /// <summary>Writes an array of objects; <paramref name="writeFields"/> fills each one.</summary>
    public static void WriteObjects<T>(
        this Utf8JsonWriter writer, string name, IEnumerable<T> entries, Action<T> writeFields)
    {
        writer.WriteStartArray(name);
        foreach (var entry in entries)
        {
            writer.WriteStartObject();
            writeFields(entry);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
