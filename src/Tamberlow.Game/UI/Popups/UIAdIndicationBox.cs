namespace Tamberlow.Game.UI;

/// <summary>The small box that warns, with a bobbing icon, that an ad is about to play.</summary>
public sealed class UIAdIndicationBox : Component
{
    private const float startY = 6.6f;
    private const float BobHeight = 6f;
    private const float BobSpeed = 6f;

    public required Image AdImage;

    private CanvasGroup group = null!;
    private float animationTime;
    private States state;
    private Routine? showBoxRoutine;

    private enum States
    {
        Invisible,
        Visible,
    }

    public static UIAdIndicationBox Me { get; private set; } = null!;

    public void ShowBox(float visibleDuration)
    {
        // The box is never deactivated, so its caption has had no other chance to learn the language.
        GetInChildren<LocalizedText>()?.Refresh();
        showBoxRoutine?.Stop();
        showBoxRoutine = StartRoutine(ShowBoxCoroutine(visibleDuration));
    }

    public IEnumerator<Wait> ShowBoxCoroutine(float visibleDuration)
    {
        animationTime = 0;
        var total = visibleDuration + (2 * Tween.FadeSeconds);
        return Tween.Run(total, progress =>
        {
            group.Alpha = Math.Min(progress, 1 - progress) * total / Tween.FadeSeconds;
            state = progress < 1 ? States.Visible : States.Invisible;
        });
    }

    protected override void OnCreate()
    {
        Me = this;
        group = SceneObject.Require<CanvasGroup>();
        group.Alpha = 0;
    }

    protected override void OnUpdate()
    {
        if (state == States.Visible)
        {
            animationTime += Clock.RealDelta;
            var y = startY + (BobHeight * MathF.Sin(BobSpeed * animationTime));
            AdImage.SceneObject.Require<UiRect>().AnchoredPosition = new Vector2(0, y);
        }
    }
}
