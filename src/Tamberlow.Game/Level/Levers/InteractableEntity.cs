/*
 * Turns blows or contact into on and off signals for a target. OnUpdate probes the collider at
 * short intervals and, for the collision type, passes each change of contact to Toggle(bool); a
 * blow on the attack type goes through the parameterless Toggle, which adds a cooldown. Both paths
 * end in TriggerInteractable, which plays the effects, calls the target and may start the routine
 * that fades an arrow in and out.
 */
namespace Tamberlow.Game.Level;

/// <summary>A lever that is struck, or a plate that is stood on, and tells its target of each change.</summary>
public sealed class InteractableEntity : SimpleEntity
{
    public const string TriggerInteractableVfx = "Particles/Dust_Fall_Land";

    private const float OverlapInterval = 0.05f;
    private const float ArrowFadeSeconds = 0.5f;
    private const float ArrowHoldSeconds = 1.5f;
    private const float ArrowBobsPerSecond = 2;
    private const float ArrowBobReach = 0.5f;

    public TriggerTypes TriggerType;
    public InteractableTriggerEntityBase? Target;
    public bool ShouldFlipSprite = true;
    public bool ShouldPlayAnimation;
    public SpriteAnimator? SpriteAnimator;
    public string TriggerOnAnimation = "";
    public string TriggerOffAnimation = "";
    public bool ShowArrow;
    public required SceneObject Arrow;
    public required SpriteRenderer ArrowSprite;
    public float InteractableTimeDelay = 0.5f;
    public bool IsTriggerOnInitially;

    private Vector2 arrowSpriteInitialPos;
    private float nextInteractableTime;
    private bool triggerOn;
    private SpriteRenderer? spriteRenderer;
    private ContactFilter contactFilter2D;
    private float nextOverlapCheckTime;
    private bool isColliding;
    private Routine? arrowCoroutine;

    public enum TriggerTypes
    {
        Attack,
        Collision,
    }

    public bool IsSpriteRendererVisible => spriteRenderer is { IsVisible: true };

    public override void OnPreDamageReceived(DamageStats damageStats)
    {
        base.OnPreDamageReceived(damageStats);
        if (TriggerType == TriggerTypes.Attack)
            Toggle();
    }

    /// <summary>
    /// Calls within InteractableTimeDelay of the last accepted one are dropped: with 0.5, a second
    /// blow after 0.3 seconds changes nothing. Plates use the other overload and have no such wait.
    /// </summary>
    public void Toggle()
    {
        if (nextInteractableTime < Clock.Time)
        {
            nextInteractableTime = Clock.Time + InteractableTimeDelay;
            Toggle(!triggerOn);
        }
    }

    public void Toggle(bool isOn)
    {
        triggerOn = isOn;
        PlayAnimation();
        if (ShouldFlipSprite && spriteRenderer is not null)
            spriteRenderer.FlipX = triggerOn;

        TriggerInteractable();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Contact is forgotten here, so a body already on the plate counts as a new arrival at the
        // next probe.
        isColliding = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Utils.Preload(TriggerInteractableVfx);
        spriteRenderer = GetInChildren<SpriteRenderer>();
        contactFilter2D = new ContactFilter(LayerMask.Of(C.LAYER_PLAYER, C.LAYER_ENEMY, C.LAYER_PUSHBLOCK));
        Arrow.SetActive(false);
        arrowSpriteInitialPos = ArrowSprite.SceneObject.LocalPosition;
        // Sets the flag without calling the target or flipping the sprite; the first accepted blow
        // then sends the opposite value.
        triggerOn = IsTriggerOnInitially;
    }

    protected override void OnUpdate()
    {
        if (nextOverlapCheckTime < Clock.Time && Collider2d is not null)
        {
            nextOverlapCheckTime = Clock.Time + OverlapInterval;
            var wasColliding = isColliding;
            // The callback accepts whatever is found, so two bodies on a plate are one contact,
            // and the plate switches off only when both have gone.
            isColliding = Utils.OverlapCollider(Collider2d, contactFilter2D, static _ => true);
            if (TriggerType == TriggerTypes.Collision && isColliding != wasColliding)
                Toggle(isColliding);
        }

        // Runs every frame on the result of the last probe, for both trigger types.
        if (isColliding && Target.Exists())
            Target.OnEntityCollided();

        AnimateArrow();
    }

    private void PlayAnimation()
    {
        if (ShouldPlayAnimation)
            SpriteAnimator?.Play(triggerOn ? TriggerOnAnimation : TriggerOffAnimation, loop: false, startFrame: 0);
    }

    private void TriggerInteractable()
    {
        // Only the dust and the sound depend on visibility; the target is told even when the lever
        // is off screen.
        if (IsSpriteRendererVisible)
        {
            Utils.PlayVfx(TriggerInteractableVfx, Position);
            Utils.PlaySfx("WoodenLever");
        }

        if (!Target.Exists())
            return;

        Target.Trigger(triggerOn);
        if (ShowArrow)
        {
            // The running routine must stop first, or both would set the alpha and the older one
            // would hide the arrow early.
            arrowCoroutine?.Stop();
            arrowCoroutine = StartRoutine(ShowTargetArrow(Target));
        }
    }

    private IEnumerator<Wait> ShowTargetArrow(Component target)
    {
        Arrow.LocalScale = SceneObject.LocalScale;
        Arrow.Rotation = (target.Position - Position).Normalized().Angle();
        ArrowSprite.SceneObject.LocalPosition = arrowSpriteInitialPos;
        Arrow.SetActive(true);
        for (var t = 0f; t < ArrowFadeSeconds; t += Clock.Delta)
        {
            SetArrowAlpha(t / ArrowFadeSeconds);
            yield return Wait.Frame;
        }

        SetArrowAlpha(1);
        yield return Wait.Seconds(ArrowHoldSeconds);
        for (var t = 0f; t < ArrowFadeSeconds; t += Clock.Delta)
        {
            SetArrowAlpha(1 - (t / ArrowFadeSeconds));
            yield return Wait.Frame;
        }

        Arrow.SetActive(false);
    }

    private void SetArrowAlpha(float alpha) => ArrowSprite.Color = ArrowSprite.Color.WithAlpha(alpha);

    private void AnimateArrow()
    {
        if (Arrow.ActiveSelf)
        {
            // The bob goes from 0 to 0.5 and back, one unit in all, which at two units a second
            // takes half a second.
            var bob = Mathx.PingPong(Clock.Time * ArrowBobsPerSecond, ArrowBobReach);
            ArrowSprite.SceneObject.LocalPosition = arrowSpriteInitialPos.AddX(bob);
        }
    }
}
