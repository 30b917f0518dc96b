namespace Tamberlow.Game.UI;

/// <summary>The interface's timed motions, as routines. They run in real time, so a pause does not hold them.</summary>
public static class Tween
{
    public const float FadeSeconds = 0.3f;
    public const float PopScale = 1.4f;
    private const float SpringSeconds = 0.8f;

    /// <summary>Calls <paramref name="apply"/> each frame with the progress, from 0 at once to exactly 1.</summary>
    public static IEnumerator<Wait> Run(float seconds, Action<float> apply)
    {
        var start = Clock.RealTime;
        while (Clock.RealTime < start + seconds)
        {
            apply((Clock.RealTime - start) / seconds);
            yield return Wait.Frame;
        }

        apply(1);
    }

    public static IEnumerator<Wait> Fade(CanvasGroup group, bool show) => Run(FadeSeconds, t =>
    {
        var eased = Mathx.Clamp01(Easing.EaseIn(t, EasingType.Cubic));
        group.Alpha = show ? eased : 1 - eased;
    });

    public static IEnumerator<Wait> FadeInEvenly(CanvasGroup group, float seconds = FadeSeconds) =>
        Run(seconds, t => group.Alpha = t);

    /// <summary>Goes from one value to another, overshooting and settling like a spring.</summary>
    public static IEnumerator<Wait> Spring(Vector2 from, Vector2 to, Action<Vector2> apply) =>
        Run(SpringSeconds, t => apply(Mathx.LerpUnclamped(from, to, Easing.EaseOut(t, EasingType.Elastic))));

    /// <summary>Springs an object back to its normal size from a larger one.</summary>
    public static IEnumerator<Wait> Pop(SceneObject target, float fromScale = PopScale) =>
        Spring(new Vector2(fromScale), Vector2.One, scale => target.LocalScale = scale);
}
