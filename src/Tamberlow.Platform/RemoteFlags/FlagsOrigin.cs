namespace Tamberlow.Platform;

/// <summary>Where the values of a fetch came from.</summary>
public enum FlagsOrigin
{
    Default,
    Cached,
    Fetched,
}
