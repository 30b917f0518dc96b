/*
 * StartScaleAnimation sets the element to a given size and notes the time, and OnUpdate then
 * blends it towards a scale of one. OnEnable records the size that OnDisable restores.
 */
namespace Tamberlow.Game.UI;

/// <summary>Pops an element to a size and eases it back, in game time.</summary>
public sealed class UIElementAnimator : Component
{
    public float ScaleAnimateTime = 0.3f;
    public EasingType EasingType = EasingType.Cubic;
    public bool UseAnimationCurve;
    public Curve? AnimationCurve;
    public bool AnimateOnEnable;
    public Vector2 Scale = new(1.2f);

    [Setting] private UiRect? rectTransform;

    private Vector2 startScale;
    private Vector2 targetScale;
    /// <summary>
    /// Null while no animation runs, which makes OnUpdate return at once.
    /// </summary>
    private float? scaleAnimateStartTime;

    private SceneObject Element => rectTransform?.SceneObject ?? SceneObject;

    public void StartScaleAnimation(Vector2 scale)
    {
        if (!IsLive)
            return;

        Element.LocalScale = targetScale = scale;
        scaleAnimateStartTime = Clock.Time;
    }

    protected override void OnEnable()
    {
        startScale = Element.LocalScale;
        scaleAnimateStartTime = null;
        if (AnimateOnEnable)
            StartScaleAnimation(Scale);
    }

    protected override void OnUpdate()
    {
        if (scaleAnimateStartTime is not { } start)
            return;

        // After 0.15 of 0.3 seconds t is 0.5.
        var t = Mathx.Clamp01((Clock.Time - start) / ScaleAnimateTime);
        var blend = UseAnimationCurve && AnimationCurve is { } curve
            ? curve.Evaluate(t)
            : Mathx.Clamp01(Easing.EaseInOut(t, EasingType));
        // Unclamped, so a curve may overshoot: from 1.2, a blend of 0.5 gives 1.1 and a blend of
        // 1.25 gives 0.95.
        Element.LocalScale = Mathx.LerpUnclamped(targetScale, Vector2.One, blend);
        if (t >= 1)
            scaleAnimateStartTime = null;
    }

    protected override void OnDisable()
    {
        // Zero is also the field's value before OnEnable has run, and restoring it would make the
        // element vanish.
        if (startScale != Vector2.Zero)
            Element.LocalScale = startScale;
    }
}
