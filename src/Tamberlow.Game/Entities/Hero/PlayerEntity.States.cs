/*
 * Defines the hero's states and the moves between them. PlayerEntity.OnUpdate runs the current
 * state after reading input and before applying movement, so a state mostly sets speeds and starts
 * attacks. The normal state picks an action through ChooseAction; dashes and attacks return to it
 * when their timer ends, and the ground dash when it meets the floor. Each state is built on first
 * use and kept for later comparisons with CurrentState.
 */
namespace Tamberlow.Game.Entities;

public partial class PlayerEntity
{
    private const float CooldownTextClearance = 1f;

    private StructFSMState? normalState;
    private StructFSMState? dashState;
    private StructFSMState? groundDashState;
    private StructFSMState? meleeAttackState;
    private StructFSMState? rangedAttackState;

    public StructFSMState NormalState => normalState ??= new(null, UpdateNormal);

    public StructFSMState DashState => dashState ??= new(EnterDash, UpdateDash, ExitDash);

    public StructFSMState GroundDashAttackState => groundDashState ??= new(EnterGroundDash, UpdateGroundDash);

    public StructFSMState MeleeAttackState => meleeAttackState ??= new(Swing, UpdateMeleeAttack);

    public StructFSMState RangedAttackState => rangedAttackState ??= new(EnterRangedAttack, UpdateRangedAttack);

    public bool IsDashing => StateMachine.CurrentState == DashState;

    public bool IsGroundDashing => StateMachine.CurrentState == GroundDashAttackState;

    private void UpdateNormal()
    {
        if (ChooseAction() is { } action)
        {
            StateMachine.SetState(action);
            return;
        }

        if (PlayerEntityInput.GetRangedAttackDown())
        {
            // ChooseAction has already declined, so this press started nothing. The timer is an
            // end time: 12.40 at clock time 12.00 shows 0.40.
            var cooldownLeft = Combat.RangedAttackCooldownTimer - Clock.Time;
            Utils.ShowInfoText(AboveHead(CooldownTextClearance), $"{cooldownLeft:0.00} s");
        }

        Steer();
        PlayerEntityView.SetNormalAnimation();
    }

    /// <summary>
    /// The order is the priority: when several actions are possible in one frame, the first match
    /// wins, so a dash goes before a melee attack.
    /// </summary>
    private StructFSMState? ChooseAction() => PlayerEntityMovement switch
    {
        { CanGroundDashAttack: true } => GroundDashAttackState,
        { CanDash: true } => DashState,
        { CanAttackMelee: true } => MeleeAttackState,
        { CanAttackRanged: true } => RangedAttackState,
        _ => null,
    };

    /// <summary>Running, falling, jumping and climbing, which go on during attacks too.</summary>
    private void Steer()
    {
        var movement = PlayerEntityMovement;
        movement.UpdateFacing();
        movement.UpdateSpeedX();
        movement.UpdateGravity();
        movement.UpdateJumping();
        movement.UpdateSpeedY();
    }

    private void EnterGroundDash()
    {
        PlayerEntityMovement.VerticalDash();
        Movement.UpdateFacing();
    }

    /// <summary>
    /// There is no timer here: the fall goes on until the ground is felt, however deep the drop.
    /// </summary>
    private void UpdateGroundDash()
    {
        if (!Movement.OnGround)
        {
            PlayerEntityView.SetDashAnimation();
            Movement.UpdateGravity();
            return;
        }

        // The ground is felt a frame's fall ahead, which at this speed is most of a tile: finish the fall first.
        Movement.UpdateMovementAndSetPosition();
        // OnUpdate still applies movement later in this same frame, so the fall has to be stopped
        // here.
        Movement.SetMovementStatic();
        View.ShowGroundDashFx();
        Combat.GroundDashAttack();
        ShakeCamera(CameraShakeVelocityGroundDash);
        StateMachine.SetState(NormalState);
    }

    private void EnterDash()
    {
        PlayerEntityMovement.HorizontalDash();
        StateMachine.SetTimer(PlayerEntityMovement.DashTime);
        Movement.UpdateFacing();
        View.SetSpriteHolderZRotation(View.MovementRotationAngleZ);
    }

    private void UpdateDash()
    {
        if (!StateMachine.UpdateTimerAndSetState(NormalState))
            PlayerEntityView.SetDashAnimation();
    }

    /// <summary>
    /// Runs however the dash ends, whether by its timer, a hit or a reset from the pool.
    /// </summary>
    private void ExitDash() => PlayerEntityMovement.SetDashEndSpeed();

    private void Swing()
    {
        StateMachine.SetTimer(Combat.MeleeAttackStateTime);
        Combat.MeleeAttack();
    }

    private void UpdateMeleeAttack()
    {
        // A combo swing restarts the timer without leaving the state, and each such swing also
        // tries the special ability, which checks its own cooldown and mana.
        if (PlayerEntityMovement.CanAttackMeleeCombo && Combat.IsPrimaryMeleeAttack)
        {
            Swing();
            PlayerEntityCombat.MeleeSpecialAbility();
        }
        else if (StateMachine.UpdateTimerAndSetState(NormalState))
        {
            return;
        }

        // A dash may cut a melee attack short, while the ranged state offers no such exit. The
        // return above keeps this from replacing a state that has just been set.
        if (PlayerEntityMovement.CanDash)
            StateMachine.SetState(DashState);
        else
            Steer();
    }

    private void EnterRangedAttack()
    {
        Combat.RangedAttack();
        View.PlayAnim(Combat.RangedAttackAnimation);
        StateMachine.SetTimer(Combat.RangedAttackStateTime);
    }

    private void UpdateRangedAttack()
    {
        if (!StateMachine.UpdateTimerAndSetState(NormalState))
            Steer();
    }
}
