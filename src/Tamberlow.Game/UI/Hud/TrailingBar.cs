namespace Tamberlow.Game.UI;

/// <summary>A bar that jumps to its value, and one behind it that catches up later to show what was lost.</summary>
public sealed class TrailingBar(UiRect bar, UiRect trail, float maxWidth, float delay, float duration)
{
    private float? startTime;
    private float initialWidth;

    public void Set(float normalized)
    {
        initialWidth = bar.SizeDelta.X;
        SetWidth(trail, initialWidth);
        SetWidth(bar, maxWidth * normalized);
        startTime = Clock.Time + delay;
    }

    public void Update()
    {
        if (startTime is not { } start || Clock.Time <= start)
            return;

        var progress = Mathx.Clamp01((Clock.Time - start) / duration);
        var width = Mathx.LerpUnclamped(initialWidth, bar.SizeDelta.X, Easing.EaseOut(progress, EasingType.Elastic));

        // The overshoot would turn the trail inside out when the bar is nearly empty.
        SetWidth(trail, MathF.Max(0, width));
        if (progress >= 1)
            startTime = null;
    }

    private static void SetWidth(UiRect rect, float width) => rect.SizeDelta = rect.SizeDelta with { X = width };
}
