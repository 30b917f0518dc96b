namespace Tamberlow.Platform;

/// <summary>The switches that a fetch delivered.</summary>
public sealed record FlagsResponse(FlagsOrigin Origin, IReadOnlyDictionary<string, bool> Values)
{
    public bool GetBool(string key, bool defaultValue) => Values.GetValueOrDefault(key, defaultValue);
}
