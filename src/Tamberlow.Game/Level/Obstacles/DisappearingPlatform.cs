/*
 * Alternates a platform between two states on one timer: SetState picks the length and colours of
 * the next state, and OnUpdate fades the sprite during its first half second. The collider comes
 * on as soon as the platform begins to appear but goes off only after the fade out, so it holds
 * weight through both fades.
 */
namespace Tamberlow.Game.Level;

/// <summary>A platform that fades out and in by turns, and holds nothing while it is faded.</summary>
public sealed class DisappearingPlatform : ObstacleBase
{
    private const int STATE_VISIBLE = 0;
    private const int STATE_INVISIBLE = 1;
    private const float LERP_TIME = 0.5f;
    private const float VISIBLE_TIME = 2;
    private const float INVISIBLE_TIME = 2;

    public bool IsSpikesVisibleInitially = true;
    public EasingType EasingType = EasingType.Sine;
    public Color ColorInvisible = new(1, 0, 0, 0.2f);
    public Color ColorVisible = Color.White;

    private int state;
    private float stateTime;
    private float timer;
    private Color startColor;
    private Color endColor;

    protected override void OnEnable() => SetState(IsSpikesVisibleInitially ? STATE_VISIBLE : STATE_INVISIBLE);

    protected override void OnUpdate()
    {
        if (timer > stateTime)
            SetState(state == STATE_VISIBLE ? STATE_INVISIBLE : STATE_VISIBLE);

        // Read before the timer advances, so the frame that crosses 0.5 still blends, with its
        // share clamped to 1, and the colour ends exactly on endColor.
        var isFading = timer < LERP_TIME;
        timer += Clock.Delta;
        if (isFading)
        {
            var eased = Easing.EaseInOut(Mathx.Clamp01(timer / LERP_TIME), EasingType);
            SpriteRenderer?.Color = Color.Lerp(startColor, endColor, Mathx.Clamp01(eased));
        }
        else if (state == STATE_INVISIBLE)
        {
            Collider2D?.Enabled = false;
        }
    }

    private void SetState(int next)
    {
        (state, timer) = (next, 0);
        if (next == STATE_VISIBLE)
        {
            (stateTime, startColor, endColor) = (VISIBLE_TIME, ColorInvisible, ColorVisible);
            Collider2D?.Enabled = true;
        }
        else
        {
            (stateTime, startColor, endColor) = (INVISIBLE_TIME, ColorVisible, ColorInvisible);
        }
    }
}
