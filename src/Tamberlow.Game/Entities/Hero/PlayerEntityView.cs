/*
 * Picks the hero's animation from the state in PlayerEntityMovement whenever SetNormalAnimation is
 * called; dashes and attacks have methods of their own. PlayUpright and PlayLeaning set the tilt
 * of the sprite before they pass the key to PlayAnim. Apart from this, OnUpdate switches the
 * running dust and moves the weight of the casting layer. That blend is driven by two times, one
 * for when the current blend began and one for when the pose is to fade, and NotScheduled means
 * that neither is pending.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Chooses the hero's animation from his movement, and runs his dust, his glow and his casting pose.</summary>
public class PlayerEntityView : EntityView
{
    protected const string Idle = "Idle";
    protected const string Run = "Run";
    private const string PushBlockRun = "PushBlockRun";
    private const string Jump = "Jump";
    private const string Fall = "Fall";
    private const string FallEnded = "Fall_Ended";
    private const string WallSlide = "WallSlide";
    private const string WallLedgeHang = "WallLedgeHang";
    private const string IdleLadder = "Idle_Ladder";

    private const int CAST_ANIMATION_LAYER = 1;
    private const float Cut = 0;
    private const float DashTransition = 0.01f;
    private const float FallEndedTransition = 1;
    private const float CastPoseLinger = 0.1f;
    private const float NotScheduled = -1;

    private static readonly Vector2 SpriteScaleWallSlide = new(0.9f, 1.1f);

    public float TotalCastLayerLerpTime = 0.1f;

    private float castLayerWeightSetTime = NotScheduled;
    private float castLayerWeightResetTime = NotScheduled;
    private float castLayerTargetWeight;
    private float castLayerStartWeight;
    private ParticleEmitter? dustRunVfx;

    public SceneObject? GlowSpriteGo { get; private set; }

    protected PlayerEntityMovement Movement => PlayerEntity.PlayerEntityMovement;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Dust and glow are both optional: if a child is missing, its show method does nothing.
        dustRunVfx = SceneObject.Child("Dust_Run")?.Get<ParticleEmitter>();
        GlowSpriteGo = SceneObject.Child("Glow");
    }

    protected override void OnUpdate()
    {
        UpdateCastLayer();
        if (!GameManager.Me.IsTopDownView)
            ShowDustRunVfx(Movement.IsMoving);
    }

    public override void ResetState()
    {
        base.ResetState();
        ShowDustRunVfx(false);
        ShowGlowSprite(GameManager.Me.IsDarkWorld);
    }

    // The wall pose looks away from the wall, and would spin round if it were blended.
    public override void PlayAnim(
        string key, float transitionDuration = DefaultTransition, bool canPlaySameAnim = false) =>
        base.PlayAnim(key, IsLastAnim(WallSlide) ? Cut : transitionDuration, canPlaySameAnim);

    public virtual void SetNormalAnimation()
    {
        var movement = Movement;
        // The order decides between states that hold at once. Hanging comes first, whatever the
        // speed. Rising comes before the wall slide, so a jump along a wall shows the jump, and
        // the slide comes before falling because a sliding hero also has a negative speed.
        if (movement.IsHangingFromLedge)
            PlayUpright(WallLedgeHang, Cut);
        else if (movement.IsHangingFromTopWall)
            PlayUpright(WallSlide, Cut);
        else if (movement.Speed.Y > 0 || (movement.OnLadder && !movement.OnGround))
            PlayRisingOrClimbing(movement);
        else if (movement.IsWallSliding)
            PlayWallSlide(movement);
        else if (movement.Speed.Y < 0)
            PlayUpright(Fall);
        else if (!movement.OnGround)
            SetIdleAnimation();
        else if (movement.InputMoveX != 0)
            PlayLeaning(movement.IsPushingBlock ? PushBlockRun : Run);
        else if (IsLastAnim(FallEnded))
            SetIdleAnimation();
        else
            PlayUpright(Idle);
    }

    public void SetIdleAnimation() => PlayAnim(Idle);

    public void SetDashAnimation() => PlayAnim("Dash", DashTransition);

    /// <summary>
    /// Repeated strikes can ask for the same key, so playing it again is allowed, and without a
    /// blend the new strike shows at once.
    /// </summary>
    public void SetAttackAnimation() =>
        PlayAnim(Entity.Combat.IsPrimaryMeleeAttack ? "Attack" : "Attack2", Cut, canPlaySameAnim: true);

    public void SetAttackVerticalAnimation(bool isDownAttack) =>
        PlayAnim(isDownAttack ? "Attack_Down" : "Attack_Up", Cut, canPlaySameAnim: true);

    public void OnFallEndedComplete()
    {
        // If he has started to run or jump in the meantime, the late end of the landing must not
        // pull him back to idle.
        if (IsLastAnim(FallEnded))
            PlayAnim(Idle, FallEndedTransition);
    }

    public void ShowDustRunVfx(bool show)
    {
        // OnUpdate calls this each frame in the side view, so the emitter is only touched when its
        // state has to change.
        if (dustRunVfx is null || dustRunVfx.IsEmitting == show)
            return;

        if (show)
            dustRunVfx.Play();
        else
            dustRunVfx.Stop();
    }

    public void ShowGlowSprite(bool show) => GlowSpriteGo?.SetActive(show);

    /// <summary>Blends the casting pose in, and out again once the next throw is ready.</summary>
    public void SetCastLayerWeight()
    {
        SetCastLayerWeight(castLayerTargetWeight: 1, castLayerStartWeight: 0);
        // With a cooldown of 0.5 seconds, a throw at 10 starts the fade just after 10.6. A further
        // throw overwrites the time, so an earlier one cannot end its pose.
        castLayerWeightResetTime = Clock.Time + Entity.Combat.RangedAttackCooldownTime + CastPoseLinger;
    }

    /// <summary>
    /// Only records the blend and its start; UpdateCastLayer applies the weight. A blend still
    /// running is replaced and begins again from the given start weight.
    /// </summary>
    public void SetCastLayerWeight(float castLayerTargetWeight, float castLayerStartWeight)
    {
        this.castLayerTargetWeight = castLayerTargetWeight;
        this.castLayerStartWeight = castLayerStartWeight;
        castLayerWeightSetTime = Clock.Time;
    }

    protected void PlayUpright(string key, float transition = DefaultTransition)
    {
        // Straightened only when the animation changes; while the same one goes on, the rotation
        // is left alone.
        if (!IsLastAnim(key))
            SetSpriteHolderZRotation(0);

        PlayAnim(key, transition);
    }

    protected void PlayLeaning(string key)
    {
        // The run goes on under the same key when he turns round, so a change of horizontal input
        // has to set the tilt anew as well.
        if (!IsLastAnim(key) || Movement.HasInputMoveXChanged)
            SetSpriteHolderZRotation(MovementRotationAngleZ);

        PlayAnim(key);
    }

    private void PlayRisingOrClimbing(PlayerEntityMovement movement)
    {
        var isRising = movement.Speed.Y > 0;
        // On a ladder, up or down counts as climbing, but sideways input only while he is not
        // rising, so a sideways jump off it still shows the jump.
        var isClimbing = movement.OnLadder && (movement.InputMoveY != 0 || (!isRising && movement.InputMoveX != 0));
        if (isClimbing)
            PlayAnim(Run);
        else
            PlayUpright(isRising ? Jump : IdleLadder);
    }

    private void PlayWallSlide(PlayerEntityMovement movement)
    {
        // Stretch and footstep mark the start of a slide: on the next call WallSlide is already
        // the last animation. Clinging at speed zero gives neither.
        if (movement.Speed.Y < 0 && !IsLastAnim(WallSlide))
        {
            SetSpriteScale(SpriteScaleWallSlide);
            Utils.PlaySfx("Footstep", Entity);
        }

        PlayUpright(WallSlide, Cut);
    }

    private void UpdateCastLayer()
    {
        // Handled before the blend below, so the fade takes its first step in the same frame. The
        // test against zero leaves out NotScheduled.
        if (castLayerWeightResetTime > 0 && Clock.Time > castLayerWeightResetTime)
        {
            castLayerWeightResetTime = NotScheduled;
            SetCastLayerWeight(castLayerTargetWeight: 0, castLayerStartWeight: 1);
        }

        if (castLayerWeightSetTime == NotScheduled)
            return;

        var progress = Progress(castLayerWeightSetTime, TotalCastLayerLerpTime);
        var blend = Easing.EaseInOut(progress, SpriteScaleEasingType);
        SetAnimatorLayerWeight(CAST_ANIMATION_LAYER, Mathx.Lerp(castLayerStartWeight, castLayerTargetWeight, blend));
        // Checked after the weight is written, so the blend reaches its target before it is taken
        // off the schedule.
        if (progress >= 1)
            castLayerWeightSetTime = NotScheduled;
    }
}
