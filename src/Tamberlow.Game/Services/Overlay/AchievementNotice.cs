/*
 * Queues achievements and shows them one after another: Announce adds to the queue, ShowWaiting
 * empties it, and Slide moves the plate in and out. The plate's active state doubles as the mark
 * that ShowWaiting is running, so nothing else should switch it.
 */
namespace Tamberlow.Game.Services;

/// <summary>A plate that slides in for a moment when an achievement is first earned. Several take turns.</summary>
public sealed class AchievementNotice : Component
{
    public required UiRect Plate;
    public required Image Icon;
    public required Text Title;
    [SoundKey] public required string Sound;
    public Vector2 ShownPosition;
    public Vector2 HiddenPosition;
    public float SlideSeconds = 0.3f;
    public float StaySeconds = 2.5f;

    private readonly Queue<Achievement> waiting = new();

    public void Announce(Achievement achievement)
    {
        waiting.Enqueue(achievement);
        if (!Plate.SceneObject.ActiveSelf)
            StartRoutine(ShowWaiting());
    }

    private IEnumerator<Wait> ShowWaiting()
    {
        Plate.SceneObject.SetActive(true);
        while (waiting.TryDequeue(out var achievement))
        {
            Icon.Sprite = achievement.Icon;
            Title.Value = achievement.TitleText;
            Utils.PlaySfx(Sound);
            yield return StartRoutine(Slide(HiddenPosition, ShownPosition));
            yield return Wait.RealSeconds(StaySeconds);
            yield return StartRoutine(Slide(ShownPosition, HiddenPosition));
        }
        Plate.SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> Slide(Vector2 from, Vector2 to)
    {
        // With SlideSeconds at 0 the loop is skipped, so nothing is divided by zero and the plate
        // jumps to its end.
        for (float elapsed = 0; elapsed < SlideSeconds; elapsed += Clock.RealDelta)
        {
            Plate.AnchoredPosition = Mathx.Lerp(from, to, Easing.EaseOut(elapsed / SlideSeconds, EasingType.Cubic));
            yield return Wait.Frame;
        }
        // The last pass has elapsed below SlideSeconds, so the exact end is set here.
        Plate.AnchoredPosition = to;
    }
}
