/*
 * Drives the bar's two timers, which run apart. ShowHealthBar shows the bar, has SetFillAmount
 * begin a swing, and sets hideTime, which OnUpdate waits for on Clock.Time; the swing itself is
 * advanced in OnLateUpdate and timed on Clock.RealTime. In both hideTime and valueSetTime, 0 means
 * that nothing is pending.
 */
namespace Tamberlow.Game.Npc;

/// <summary>A bar over the NPC that shows for a moment after each hit and swings to the new health.</summary>
public sealed class NpcEntityHealthBar : EntityComponentBase
{
    private const float TIME_TO_SHOW = 2;
    private const float TotalAnimationTime = 0.4f;

    /// <summary>The fill, with its pivot at its left end.</summary>
    public required SpriteRenderer HealthBarImage;
    public required SceneObject HealthBarGo;

    private float hideTime;
    private float startValue;
    private float targetValue = 1;
    private float valueSetTime;

    private float Fill
    {
        get => HealthBarImage.SceneObject.LocalScale.X;
        // The clamp matters because the swing uses an unclamped lerp: a curve value beyond 0 to 1
        // could otherwise stretch the bar or turn it inside out.
        set => HealthBarImage.SceneObject.LocalScale = new Vector2(Mathx.Clamp01(value), 1);
    }

    public override void Initialize()
    {
        Fill = 1;
        AdjustFacing(SimpleEntity.Facing);
    }

    public override void ResetState()
    {
        Fill = 1;
        // Without this, a swing still under way would overwrite the full bar at the next late
        // update.
        ResetFillAmount();
        HideHealthBar();
    }

    public void ShowHealthBar()
    {
        if (SimpleEntity.IsLifeTimeTooLess)
            return;
        HealthBarGo.SetActive(true);
        SetFillAmount();
        hideTime = Clock.Time + TIME_TO_SHOW;
    }

    public void SetFillAmount()
    {
        valueSetTime = Clock.RealTime;
        // Starts from the fill as drawn, not from the previous target, so a hit during a swing
        // carries on without a jump.
        startValue = Fill;
        targetValue = SimpleEntity.Health.HealthNormalized;
    }

    public void HideHealthBar() => HealthBarGo.SetActive(false);

    public void ResetFillAmount() => valueSetTime = 0;

    /// <summary>Cancels the owner's mirroring, so that the bar always empties toward the left.</summary>
    public void AdjustFacing(int newFacing) => HealthBarGo.LocalScale = new Vector2(newFacing, 1);

    protected override void OnUpdate()
    {
        if (hideTime <= 0 || Clock.Time < hideTime)
            return;
        hideTime = 0;
        HideHealthBar();
    }

    protected override void OnLateUpdate() => LerpFillAmount();

    private void LerpFillAmount()
    {
        if (valueSetTime <= 0)
            return;

        var progress = Mathx.Clamp01((Clock.RealTime - valueSetTime) / TotalAnimationTime);
        // Ends the swing but still falls through, so that the last frame is drawn at progress 1.
        if (progress >= 1)
            ResetFillAmount();
        Fill = Mathx.LerpUnclamped(startValue, targetValue, GameManager.AnimationCurve.Evaluate(progress));
    }
}
