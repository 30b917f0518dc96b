/*
 * Holds the ad settings and start state that its HouseAd slots consult, and answers Start through
 * the reply queue they share.
 */
namespace Tamberlow.Platform;

/// <summary>An ad network with no network: all it ever shows is the game's own card.</summary>
internal sealed class HouseAdNetwork(ReplyQueue replies) : IAdNetwork
{
    /// <summary>
    /// Setting a key again replaces its value but keeps its place: a, b, then a still lists a
    /// before b.
    /// </summary>
    private readonly OrderedDictionary<string, string> metadata = [];

    public event Action? Started;

    public event Action<string>? StartFailed;

    public IReadOnlyList<KeyValuePair<string, string>> Metadata => metadata;

    public bool HasConsent { get; set; }

    public bool PausesGame { get; set; }

    public bool IsStarted { get; private set; }

    public void SetMetadata(string key, string value) => metadata[key] = value;

    public void Start(string appKey) => replies.Post(() =>
    {
        // Changes only on delivery, and a blank key also clears an earlier start.
        IsStarted = !string.IsNullOrWhiteSpace(appKey);
        if (IsStarted)
            Started?.Invoke();
        else
            StartFailed?.Invoke("No app key is set.");
    });

    public IAd CreateRewardedAd(string adUnitId) => new HouseAd(this, adUnitId, replies);
}
