/*
 * Alternates a slab between idling and a half turn, on one timer. The field rotateDirection holds
 * the coming turn: SetState reads it to choose the colours or the angles, and flips it on entering
 * a turn, so the idle that follows already warns of the next one. While CanUpdate is false the
 * timer stands still, and the slab later resumes where it stopped.
 */
namespace Tamberlow.Game.Level;

/// <summary>A slab with spikes on one side that flips over on a timer, and changes colour just before.</summary>
public sealed class RotatingSpikesPlatform : ObstacleBase
{
    private const int ROTATE_SPIKES_DOWN = 0;
    private const int ROTATE_SPIKES_UP = 1;
    private const int STATE_IDLE = 0;
    private const int STATE_ROTATE = 1;
    private const float rotation0 = 0;
    private const float rotation180 = 180;
    private const float WarningFrom = 0.75f;

    public bool IsSpikesDownInitially = true;
    public EasingType EasingType = EasingType.Sine;
    public Color ColorDanger = new(1, 0, 0);
    public Color ColorOk = Color.White;

    [Setting] private float idleTime = 2;
    [Setting] private float rotateTime = 0.4f;

    private int state;
    private float stateTime;
    private int rotateDirection;
    private float timer;
    private float startRotation;
    private float endRotation;
    private Color startColor;
    private Color endColor;

    protected override void OnEnable()
    {
        // The first turn is the opposite of how the spikes start. It must be set before SetState,
        // which takes startColor from it.
        rotateDirection = IsSpikesDownInitially ? ROTATE_SPIKES_UP : ROTATE_SPIKES_DOWN;
        SceneObject.Rotation = IsSpikesDownInitially ? rotation0 : rotation180;
        SetState(STATE_IDLE);
        SpriteRenderer?.Color = startColor;
    }

    protected override void OnUpdate()
    {
        if (!CanUpdate())
            return;

        if (timer > stateTime)
            SetState(state == STATE_IDLE ? STATE_ROTATE : STATE_IDLE);

        timer += Clock.Delta;
        var t = Mathx.Clamp01(timer / stateTime);
        if (state == STATE_IDLE)
        {
            // Of a 2 second idle only the last 0.5 changes the colour: at 1.75 seconds t is 0.875
            // and the blend is half way.
            SpriteRenderer?.Color = Color.Lerp(startColor, endColor, Utils.Remap(WarningFrom, 1f, 0, 1, t));
        }
        else
        {
            // An eased 0.25 becomes about 0.205, or 37 of 180 degrees, so the turn is slower near
            // its ends and quicker in the middle than the easing alone.
            var turned = HalfTurnBlend(Easing.EaseInOut(t, EasingType));
            SceneObject.Rotation = Mathx.Lerp(startRotation, endRotation, turned);
        }
    }

    /// <summary>The share of a half turn that a normalised straight blend of its two ends has made.</summary>
    private static float HalfTurnBlend(float blend) => MathF.Atan2(blend, 1 - blend) / (MathF.PI / 2);

    private void SetState(int next)
    {
        (state, timer) = (next, 0);
        var turnsUp = rotateDirection == ROTATE_SPIKES_UP;
        if (next == STATE_ROTATE)
        {
            stateTime = rotateTime;
            (startRotation, endRotation) = turnsUp ? (rotation0, rotation180) : (rotation180, rotation0);
            rotateDirection = turnsUp ? ROTATE_SPIKES_DOWN : ROTATE_SPIKES_UP;
        }
        else
        {
            stateTime = idleTime;
            (startColor, endColor) = turnsUp ? (ColorOk, ColorDanger) : (ColorDanger, ColorOk);
        }
    }
}
