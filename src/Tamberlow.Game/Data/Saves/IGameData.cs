/*
 * Defines keyed access to a slot's values, with a getter and setter for each type. Getters return
 * Found beside Value, so a caller can tell a missing key from a stored value that equals the
 * default.
 */
namespace Tamberlow.Game.Data;

/// <summary>The typed records of one save slot.</summary>
public interface IGameData
{
    (bool Found, bool Value) GetBool(string key, bool defaultVal, bool useCache);

    void SetBool(string key, bool value);

    (bool Found, int Value) GetInt(string key, int defaultVal, bool useCache);

    void SetInt(string key, int value);

    (bool Found, float Value) GetFloat(string key, float defaultVal);

    void SetFloat(string key, float value);

    (bool Found, string? Value) GetString(string key, string? defaultVal);

    void SetString(string key, string? value);

    (bool Found, Vector2 Value) GetVector2(string key, Vector2 defaultVal);

    void SetVector2(string key, Vector2 value);
}
