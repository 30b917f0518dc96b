using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Game.Data;

/// <summary>One save slot: five lists of records, each in the order in which its keys were first set.</summary>
public sealed partial class GameData : IGameData
{
    public const string CurrentVersion = "1";

    public string Ver = CurrentVersion;
    public List<BoolKeyValPair> BoolKeyValPairs = [];
    public List<IntKeyValPair> IntKeyValPairs = [];
    public List<FloatKeyValPair> FloatKeyValPairs = [];
    public List<StringKeyValPair> StringKeyValPairs = [];
    public List<Vector2KeyValPair> Vector2KeyValPairs = [];

    private Dictionary<string, bool> boolCache;
    private Dictionary<string, int> intCache;

    public GameData() => CreateCache();

    public bool HasRecords =>
        IntKeyValPairs.Count + BoolKeyValPairs.Count + FloatKeyValPairs.Count + StringKeyValPairs.Count
        + Vector2KeyValPairs.Count > 0;

    [MemberNotNull(nameof(boolCache), nameof(intCache))]
    public void CreateCache()
    {
        boolCache ??= [];
        intCache ??= [];
    }

    public void ResetCachedValues()
    {
        boolCache.Clear();
        intCache.Clear();
    }

    public BoolKeyValPair? GetBoolKeyValPair(string key) => Find<BoolKeyValPair, bool>(BoolKeyValPairs, key);

    public IntKeyValPair? GetIntKeyValPair(string key) => Find<IntKeyValPair, int>(IntKeyValPairs, key);

    public FloatKeyValPair? GetFloatKeyValPair(string key) => Find<FloatKeyValPair, float>(FloatKeyValPairs, key);

    public StringKeyValPair? GetStringKeyValPair(string key) => Find<StringKeyValPair, string?>(StringKeyValPairs, key);

    public Vector2KeyValPair? GetVector2KeyValPair(string key) =>
        Find<Vector2KeyValPair, Vector2>(Vector2KeyValPairs, key);

    public (bool Found, bool Value) GetBool(string key, bool defaultVal, bool useCache) =>
        GetCached(BoolKeyValPairs, boolCache, key, defaultVal, useCache);

    public void SetBool(string key, bool value) => Set(BoolKeyValPairs, key, boolCache[key] = value);

    public (bool Found, int Value) GetInt(string key, int defaultVal, bool useCache) =>
        GetCached(IntKeyValPairs, intCache, key, defaultVal, useCache);

    public void SetInt(string key, int value) => Set(IntKeyValPairs, key, intCache[key] = value);

    public (bool Found, float Value) GetFloat(string key, float defaultVal) => Get(FloatKeyValPairs, key, defaultVal);

    public void SetFloat(string key, float value) => Set(FloatKeyValPairs, key, value);

    public (bool Found, string? Value) GetString(string key, string? defaultVal) =>
        GetStringKeyValPair(key)?.v is { } value ? (true, value) : (false, defaultVal);

    public void SetString(string key, string? value) => Set(StringKeyValPairs, key, value);

    public (bool Found, Vector2 Value) GetVector2(string key, Vector2 defaultVal) =>
        Get(Vector2KeyValPairs, key, defaultVal);

    public void SetVector2(string key, Vector2 value) => Set(Vector2KeyValPairs, key, value);

    private static TPair? Find<TPair, T>(List<TPair> records, string key) where TPair : KeyValPair<T>
    {
        foreach (var record in records)
        {
            if (record.k != null && record.k == key)
                return record;
        }
        return null;
    }

    private static (bool Found, T Value) Get<TPair, T>(List<TPair> records, string key, T defaultVal)
        where TPair : KeyValPair<T> =>
        Find<TPair, T>(records, key) is { } record ? (true, record.v) : (false, defaultVal);

    // A miss is cached too, so later cached reads of that key get this read's default.
    private static (bool Found, T Value) GetCached<TPair, T>(
        List<TPair> records, Dictionary<string, T> cache, string key, T defaultVal, bool useCache)
        where TPair : KeyValPair<T>
    {
        if (useCache && cache.TryGetValue(key, out var cached))
            return (true, cached);
        var result = Get(records, key, defaultVal);
        cache[key] = result.Value;
        return result;
    }

    private static void Set<TPair, T>(List<TPair> records, string key, T value) where TPair : KeyValPair<T>, new()
    {
        if (Find<TPair, T>(records, key) is { } record)
            record.v = value;
        else
            records.Add(new TPair { k = key, v = value });
    }
}
