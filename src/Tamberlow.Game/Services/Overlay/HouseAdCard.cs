namespace Tamberlow.Game.Services;

/// <summary>The game's own ad. It pays when its countdown runs out; closing it sooner pays nothing.</summary>
public sealed class HouseAdCard : OverlayView
{
    public float Seconds = 5;
    public required Text Countdown;
    public required Image Progress;

    /// <summary>Shown while the countdown runs.</summary>
    public required SceneObject Waiting;

    /// <summary>Shown, and selected, once it has run out.</summary>
    public required SceneObject Done;

    private Action? onWatched;
    private float endTime;
    private int shownSeconds;

    public void Open(Action watched, Action closed)
    {
        onWatched = watched;
        endTime = Clock.RealTime + Seconds;
        Refresh();
        Open(closed);
    }

    protected override void OnUpdate()
    {
        Refresh();
        if (Clock.RealTime >= endTime && onWatched is { } watched)
        {
            onWatched = null;
            Focus.Selected = Done;
            watched();
        }
    }

    private void Refresh()
    {
        var left = Math.Max(0, endTime - Clock.RealTime);
        Progress.FillAmount = 1 - left / Seconds;
        Waiting.SetActive(left > 0);
        Done.SetActive(left == 0);
        if (Mathx.CeilToInt(left) != shownSeconds)
        {
            shownSeconds = Mathx.CeilToInt(left);
            Countdown.Value = $"{shownSeconds}";
        }
    }
}
