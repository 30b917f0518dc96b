namespace Tamberlow.Platform;

/// <summary>The source of advertisements.</summary>
public interface IAdNetwork
{
    event Action? Started;

    event Action<string>? StartFailed;

    /// <summary>The privacy flags given so far, in the order in which they came.</summary>
    IReadOnlyList<KeyValuePair<string, string>> Metadata { get; }

    bool HasConsent { get; set; }

    /// <summary>Whether the game has asked to stand still while an ad is on screen.</summary>
    bool PausesGame { get; set; }

    void SetMetadata(string key, string value);

    void Start(string appKey);

    IAd CreateRewardedAd(string adUnitId);
}
