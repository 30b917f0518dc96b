namespace Tamberlow.Game.UI;

/// <summary>Even fades of a canvas group on real time, so that they also run while the game is paused.</summary>
public static class LinearFade
{
    public const float DefaultSeconds = 0.3f;

    public static IEnumerable<Wait> In(CanvasGroup group, float seconds = DefaultSeconds) => Run(group, 0, 1, seconds);

    public static IEnumerable<Wait> Out(CanvasGroup group, float seconds = DefaultSeconds) => Run(group, 1, 0, seconds);

    private static IEnumerable<Wait> Run(CanvasGroup group, float from, float to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.RealDelta)
        {
            group.Alpha = Mathx.Lerp(from, to, elapsed / seconds);
            yield return Wait.Frame;
        }

        group.Alpha = to;
    }
}
