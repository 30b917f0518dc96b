/*
 * Runs one ad slot through loading, showing and closing. Every event goes through the reply queue,
 * so handlers hear it on delivery and not inside the call.
 */
namespace Tamberlow.Platform;

/// <summary>A rewarded ad that pays when the house card's countdown runs out.</summary>
internal sealed class HouseAd(HouseAdNetwork network, string adUnitId, ReplyQueue replies) : IAd
{
    private bool isShowing;

    public event Action<AdEvent>? Happened;

    public bool IsReady { get; private set; }

    public void Load() => replies.Post(() =>
    {
        // Tested on delivery, not when Load is called, so an ad still on screen then gives
        // LoadFailed.
        IsReady = network.IsStarted && !isShowing && !string.IsNullOrWhiteSpace(adUnitId);
        Happened?.Invoke(IsReady ? AdEvent.Loaded : AdEvent.LoadFailed);
    });

    public void Show()
    {
        if (!IsReady || Device.Overlay is not { } overlay)
        {
            Report(AdEvent.DisplayFailed);
            return;
        }
        // A showing uses up the load, so Load must succeed again before the next Show.
        IsReady = false;
        isShowing = true;
        Report(AdEvent.Displayed);
        overlay.ShowAd(watched: () => Report(AdEvent.Rewarded), closed: () =>
        {
            isShowing = false;
            Report(AdEvent.Closed);
        });
    }

    private void Report(AdEvent adEvent) => replies.Post(() => Happened?.Invoke(adEvent));
}
