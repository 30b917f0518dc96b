/*
 * Preferences live in a dictionary that is filled from the JSON file on construction and stays
 * empty if that read gives null. Getters and setters touch only the dictionary; Save writes it
 * back, and only after a change.
 */
using System.Text.Json;

namespace Tamberlow.Platform;

/// <summary>Preferences kept as one JSON object. A value of another type than the one asked for is absent.</summary>
internal sealed class FilePreferences(JsonFile file) : IPreferences
{
    private readonly Dictionary<string, object> values = file.Read(root => root.Map(ReadValue)) ?? [];
    private bool hasChanged;

    /// <summary>
    /// A number with a fraction or outside int's range, such as 2.5, gives the default and is not
    /// rounded.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.GetValueOrDefault(key) is double number && number == (int)number ? (int)number : defaultValue;

    public void SetInt(string key, int value) => Set(key, (double)value);

    public float GetFloat(string key, float defaultValue = 0) =>
        values.GetValueOrDefault(key) is double number ? (float)number : defaultValue;

    public void SetFloat(string key, float value) => Set(key, (double)value);

    public string GetString(string key, string defaultValue = "") =>
        values.GetValueOrDefault(key) as string ?? defaultValue;

    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => hasChanged |= values.Remove(key);

    public bool Save()
    {
        // A failed write leaves the flag set, so the next Save tries again. With no change nothing
        // is written and the answer is true.
        hasChanged = hasChanged && file.Write(WriteValues) != null;
        return !hasChanged;
    }

    private static object ReadValue(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? value.GetDouble() : value.ToString();

    private void Set(string key, object value)
    {
        values[key] = value;
        hasChanged = true;
    }

    private void WriteValues(Utf8JsonWriter writer)
    {
        foreach (var (key, value) in values)
        {
            // JSON has no number for NaN or infinity, so such a value is left out and is absent
            // after the next start.
            if (value is string text)
                writer.WriteString(key, text);
            else if (value is double number && double.IsFinite(number))
                writer.WriteNumber(key, number);
        }
    }
}
