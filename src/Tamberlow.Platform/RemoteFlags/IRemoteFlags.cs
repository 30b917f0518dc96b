namespace Tamberlow.Platform;

/// <summary>Switches that can be changed without a new build of the game.</summary>
public interface IRemoteFlags
{
    /// <summary>Starts the service and signs in anonymously where that is needed, then fetches the flags.</summary>
    void Fetch(
        IReadOnlyDictionary<string, string> userAttributes,
        IReadOnlyDictionary<string, string> appAttributes,
        Action<FlagsResponse> completed,
        Action<string> failed);
}
