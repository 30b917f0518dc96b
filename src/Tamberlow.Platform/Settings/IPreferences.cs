namespace Tamberlow.Platform;

/// <summary>Small values that belong to the device and not to a saved game.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Stores the changes now and answers whether it could. They are also stored at the game's end.</summary>
    bool Save();
}
