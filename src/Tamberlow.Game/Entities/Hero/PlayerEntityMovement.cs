/*
 * Holds the hero's input for the current step, together with the running, sprinting and block
 * pushing built on it; jumping, climbing and dashing work on the same state. UpdateInput copies
 * directions and jump buttons from PlayerEntityInput, so later steps see one set of values, while
 * dash and attack checks ask the input directly. MaxRun is the limit in force and originalMaxRun
 * the one without sprinting. Initialize applies the stats to both the run speed and the number of
 * jumps.
 */
namespace Tamberlow.Game.Entities;

/// <summary>The hero's platforming controls: running, jumping, walls, ledges, ladders, dashes and pushing.</summary>
public partial class PlayerEntityMovement : EntityMovement
{
    /// <summary>
    /// The mark outlasts one call of DecrementEntityMovedByPlatformCount and goes with the second,
    /// unless a platform sets it again in between.
    /// </summary>
    private const int PlatformCarryFrames = 2;
    private const float OwnColliderDistance = 0.1f;

    public float PushSpeedMultiplier = 0.66f;

    /// <summary>Run speed added while the dash button is held on the ground.</summary>
    public float DashAdditionalSpeedBoost = 3;

    /// <summary>Enemies block the hero like walls, and he can stand on them.</summary>
    public bool IsEnemySolid = true;

    private int entityMovedByPlatformFrameCount;
    private float originalMaxRun;
    private bool isDashSpeedActive;

    public bool IsPushingBlock { get; private set; }

    public bool IsJumpButtonPressed { get; private set; }

    public bool IsJumpButton { get; private set; }

    public bool IsEntityMovedByPlatform => entityMovedByPlatformFrameCount > 0;

    public bool CanAttackMelee =>
        !PlayerEntity.IsInCharacterDialogArea && WantsMeleeAttack && Combat.MeleeAttackCooldownTimer <= Clock.Time;

    /// <summary>
    /// The combo opens MeleeAttackComboTime before the cooldown ends: with the timer at 10 and a
    /// combo time of 0.2, from 9.8 on. Holding up or down rules it out.
    /// </summary>
    public bool CanAttackMeleeCombo =>
        InputMoveY == 0 && WantsMeleeAttack
        && Clock.Time >= Combat.MeleeAttackCooldownTimer - Combat.MeleeAttackComboTime;

    public bool CanAttackRanged => Input.GetRangedAttackDown() && Combat.RangedAttackCooldownTimer <= Clock.Time;

    public bool CanPerformMeleeAbility =>
        !PlayerEntity.IsInCharacterDialogArea && Combat.IsMeleeAbilityTimerDone
        && !Combat.IsMeleeAttackAbilityOnCooldown;

    private bool WantsMeleeAttack => Input.GetMeleeAttackDown() || Combat.IsInMeleeAttackBufferTime;

    private PlayerEntityInput Input => PlayerEntity.PlayerEntityInput;

    private PlayerEntityCombat Combat => PlayerEntity.PlayerEntityCombat;

    protected override void OnCreate()
    {
        base.OnCreate();
        defaultNumJumpsAllowed = NumJumpsAllowed;
        originalMaxRun = MaxRun;
        // Read once at creation, so changing IsEnemySolid later leaves the masks as they are.
        if (IsEnemySolid)
        {
            SolidLayerMask |= EnemyLayerMask;
            SolidOnewayLayerMask |= EnemyLayerMask;
        }
    }

    public override void ResetState()
    {
        base.ResetState();
        ResetJumpTimers();
        ResetNumJumpsPerformed();
        varJumpTimer = wallSlideTime = preventWallSlideTime = letGoOfLedgeTime = 0;
        // Back to the number from creation, so that the extra jumps Initialize adds do not pile up
        // from one reset to the next.
        NumJumpsAllowed = defaultNumJumpsAllowed;
        isDashSpeedActive = false;
    }

    public override void Initialize()
    {
        var speedMultiplier = Entity.Stats.GetStat(EntityStatTypes.MoveSpeedMultiplier);
        // A multiplier of zero or less is passed over and leaves the run speed as it was.
        if (speedMultiplier > 0)
            MaxRun *= speedMultiplier;

        // Taken after the multiplier, so the end of a sprint returns him to his improved speed and
        // not to the bare one.
        originalMaxRun = MaxRun;
        var extraJumps = (int)Entity.Stats.GetStat(EntityStatTypes.NumExtraJumps);
        // Two jumps and one extra make three, while five extra stop at four. The cast drops any
        // fraction of the stat.
        NumJumpsAllowed = Math.Clamp(NumJumpsAllowed + extraJumps, FewestJumps, MostJumps);
    }

    public void UpdateInput()
    {
        (LastInputMoveX, LastInputMoveY) = (InputMoveX, InputMoveY);
        (InputMoveX, InputMoveY) = (Input.GetHorizDirection(), Input.GetVertDirection());
        IsJumpButtonPressed = Input.IsJumpButtonPressed();
        IsJumpButton = Input.IsJumpButton();

        // Touch controls have no "up", so seen from above the jump button stands in for it.
        if (Input.IsTopDownView)
        {
            if (IsJumpButton)
                InputMoveY = 1;

            // Cleared so that the button standing in for "up" does not make him jump as well.
            IsJumpButtonPressed = IsJumpButton = false;
        }

        var isSprinting = OnGround && InputMoveX != 0 && Input.GetDash() && !IsDashing;
        // MaxRun is written only when sprinting starts or stops, and from originalMaxRun, so the
        // boost cannot add up over the steps. Leaving the ground ends the sprint too.
        if (isSprinting != isDashSpeedActive)
        {
            isDashSpeedActive = isSprinting;
            MaxRun = originalMaxRun + (isSprinting ? DashAdditionalSpeedBoost : 0);
        }
    }

    public override void UpdateFacing() => Entity.Facing = InputMoveX;

    public override void UpdateSpeedX()
    {
        // The product is positive only when he moves the way he steers. At -12 with left held and
        // a limit of 9, 12 exceeds 9 and RunReduce eases him towards -9; with nothing held it is 0
        // and RunAccel brings him to a stop.
        var isOverspeeding = Speed.X * InputMoveX > MaxRun;
        Speed.X = Utils.Approach(Speed.X, MaxRun * InputMoveX, (isOverspeeding ? RunReduce : RunAccel) * Clock.Delta);
    }

    public override void UpdateMovementAndSetPosition()
    {
        // Comes before his own move, so the blocks give way first and he follows at the speed
        // already reduced by pushing.
        MovePushableBlocks();
        // Noted before the move, because a speed that was positive and is zero afterwards is how
        // the check below recognises a ceiling.
        var isRising = Speed.Y > 0;
        base.UpdateMovementAndSetPosition();

        // A ceiling that stops him on his way up through a plank can leave his feet under its top: there is no room
        // for him on it, and set on it his head would be inside the ceiling. He falls back through it instead.
        if (isRising && Speed.Y == 0 && IsOnOnewayPlatform()
            && hits[0].Point.Y > Position.Y + C.GROUND_CHECK_DIST + C.SINGLE_PIXEL)
        {
            jumpDownOneWayTime = Clock.Time + JumpDownOneWayTime;
        }
    }

    public void MeleeHitKnockback() => Speed.X = Combat.MeleeHitKnockbackForce * -Entity.Facing;

    public void EntityMovedByPlatform() => entityMovedByPlatformFrameCount = PlatformCarryFrames;

    public void DecrementEntityMovedByPlatformCount()
    {
        if (IsEntityMovedByPlatform)
            entityMovedByPlatformFrameCount--;
    }

    private void MovePushableBlocks()
    {
        IsPushingBlock = false;
        var count = CheckLayerWithHorizontalRaycasts(
            Position, Speed.X, PushBlockLayerMask, Collider2d, hits, checkAllThreeRays: true, DrawsRays);
        if (count == 0)
            return;

        Speed.X *= PushSpeedMultiplier;
        foreach (var hit in hits.AsSpan(0, count))
        {
            // Passes over a collider centred almost on his own position, and anything on the layer
            // that is no pushable block or has no movement.
            if (Vector2.Distance(hit.Collider.Position, Position) < OwnColliderDistance
                || !Utils.HasComponent<PushableEntity>(hit.Collider, out var block)
                || block.SimpleEntityMovement is not { } blockMovement)
            {
                continue;
            }

            blockMovement.SetSpeedX(Speed.X);
            blockMovement.UpdateMovementAndSetPosition();
            // The speed is lent for this one move; without the reset the block would keep it after
            // he stops pushing.
            blockMovement.SetSpeedX(0);
            IsPushingBlock = true;
        }
    }
}
