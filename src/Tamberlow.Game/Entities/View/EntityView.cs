/*
 * Adds named animations and a timed lean to the squash and flash of the base view. PlayAnim
 * remembers the last key so that repeated requests do not restart it. SetSpriteHolderZRotation
 * only records start, target and time; UpdateGeneralSprite must then run each frame to turn the
 * sprite. ResetState clears both the lean and the remembered key.
 */
namespace Tamberlow.Game.Entities;

/// <summary>A character's view: adds animation by state name, a lean, and the effects of its sword.</summary>
public partial class EntityView : SimpleEntityView
{
    /// <summary>The usual cross-fade, as a share of the state being left.</summary>
    public const float DefaultTransition = 0.1f;
    /// <summary>
    /// Keeps the lean applied for a while past its end, so that skipped frames do not leave it
    /// short of the target.
    /// </summary>
    private const float LeanSettleTime = 1f;

    public float MovementRotationAngleZ = -7;
    public float TotalRotationTimeZ = 0.6f;
    public EasingType RotationZEasingType = EasingType.Sine;

    private float startRotationZ;
    private float targetRotationZ;
    private float spriteHolderZRotationSetTime;
    private string? lastAnimationPlayed;

    protected override void OnStart() => PreloadSwordEffects();

    public override void ResetState()
    {
        base.ResetState();
        SetSpriteHolderZRotationImmediate(0);
        // Without this, asking for the animation that played before the reset would be ignored.
        ResetLastAnimPlayed();
    }

    public override void UpdateGeneralSprite()
    {
        base.UpdateGeneralSprite();
        LerpSpriteHolderRotation();
    }

    public virtual void PlayAnim(string key, float transitionDuration = DefaultTransition, bool canPlaySameAnim = false)
    {
        // Nothing is remembered when there is no animator. Pass canPlaySameAnim to restart a key,
        // such as for a repeated blow.
        if (animator is null || (IsLastAnim(key) && !canPlaySameAnim))
            return;

        animator.CrossFade(key, transitionDuration);
        lastAnimationPlayed = key;
    }

    public virtual void SetStunView()
    {
    }

    public bool IsLastAnim(string key) => key == lastAnimationPlayed;

    public void ResetLastAnimPlayed() => lastAnimationPlayed = null;

    public void SetAnimatorLayerWeight(int layerIndex, float weight) => animator?.SetLayerWeight(layerIndex, weight);

    /// <summary>Eases the sprite to a lean; asking again for the same lean does not restart the easing.</summary>
    public void SetSpriteHolderZRotation(float zRotation)
    {
        if (spriteHolder is null || Mathx.Approximately(zRotation, targetRotationZ))
            return;

        // Starts from the present angle, so a lean changed halfway continues without a jump.
        startRotationZ = spriteHolder.LocalRotation;
        targetRotationZ = zRotation;
        spriteHolderZRotationSetTime = Clock.Time;
    }

    public void SetSpriteHolderZRotationImmediate(float zRotation)
    {
        if (spriteHolder is null)
            return;

        // Start and target become equal, so any easing still running has no distance left to turn.
        spriteHolder.LocalRotation = startRotationZ = targetRotationZ = zRotation;
        spriteHolderZRotationSetTime = 0;
    }

    private void LerpSpriteHolderRotation()
    {
        // With the default 0.6, a lean set at 10 is applied until 11.6; after that the rotation is
        // left alone.
        if (spriteHolder is null || Clock.Time > spriteHolderZRotationSetTime + TotalRotationTimeZ + LeanSettleTime)
            return;

        var progress = Progress(spriteHolderZRotationSetTime, TotalRotationTimeZ);
        var blend = Mathx.Clamp01(Easing.EaseInOut(progress, RotationZEasingType));
        // From 0 to -7 at a blend of 0.5 the sprite stands at -3.5. The blend is clamped, so it
        // cannot swing past the target.
        spriteHolder.LocalRotation = startRotationZ + Mathx.DeltaAngle(startRotationZ, targetRotationZ) * blend;
    }
}
