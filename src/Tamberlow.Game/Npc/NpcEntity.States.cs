namespace Tamberlow.Game.Npc;

public partial class NpcEntity
{
    private StructFSMState? normalState;
    private StructFSMState? meleeAttackState;
    private StructFSMState? meleeInstantAttackState;
    private StructFSMState? rangedAttackState;

    public StructFSMState MainIdleState() =>
        normalState ??= new(MainIdleState_Enter, MainIdleState_Update, MainIdleState_Exit);

    public StructFSMState MeleeAttackState() => meleeAttackState ??= new(MeleeAttack_Enter, Attack_Update);

    public StructFSMState MeleeInstantAttackState() =>
        meleeInstantAttackState ??= new(MeleeInstantAttack_Enter, Attack_Update);

    public StructFSMState RangedAttackState() => rangedAttackState ??= new(RangedAttack_Enter, Attack_Update);

    /// <summary>
    /// Asks for a state on behalf of the AI or the path follower, which a frozen NPC refuses. A state whose conditions
    /// do not hold goes idle at once.
    /// </summary>
    public void SetState(StructFSMState state)
    {
        if (!IsFrozen)
            Enter(state);
    }

    public void SetIdleState() => Enter(MainIdleState());

    public void ForceIdleState() => SetIdleState();

    /// <summary>Swings at the lever that the path follower has led the NPC to, whichever side the hero is on.</summary>
    public void StrikeLever()
    {
        SetState(MeleeAttackState());
        if (IsInMelee && NpcEntityPathfinding.LeverPos is { } lever)
            FacePosition(lever);
    }

    protected virtual void MainIdleState_Enter()
    {
        SetMovementStatic();
        NpcEntityCombat.SetParryWindow(false);
        NpcEntityView.StandUpright();
        NpcEntityView.SetIdle();
        if (!NpcEntityTarget.HasTarget)
            NpcEntityEmotes.ShowIdleText();
    }

    protected virtual void MainIdleState_Update()
    {
        Coast();
        NpcEntityView.UpdateAnimation();
        if (NpcEntityTarget.HasTarget)
        {
            UpdateFacingTarget();
        }
        else
        {
            NpcEntityEmotes.UpdateIdleText();
            NpcEntityMovement.UpdateFacing();
        }
    }

    protected virtual void MainIdleState_Exit() => NpcEntityAnimationHelper.ShowNormalHead();

    private void Enter(StructFSMState state) => StateMachine.SetState(state, allowSameState: false);

    /// <summary>Lets the speed follow this frame's input and gravity.</summary>
    private void Coast()
    {
        NpcEntityMovement.UpdateSpeedX();
        NpcEntityMovement.UpdateGravity();
    }

    private void MeleeAttack_Enter() =>
        StartAttack(NpcEntityCombat.AttackAnimation, NpcEntityCombat.MeleeAttackStateTime);

    private void MeleeInstantAttack_Enter() =>
        StartAttack(NpcEntityCombat.AttackInstantAnimation, NpcEntityCombat.MeleeAttackStateTime);

    private void RangedAttack_Enter() =>
        StartAttack(NpcEntityCombat.RangedAttackAnimation, NpcEntityCombat.RangedAttackStateTime);

    // The blow or shot itself comes from an event of the clip.
    private void StartAttack(string animation, float duration)
    {
        SetMovementStatic();
        UpdateFacingTarget();
        SetAggroTime();
        NpcEntityView.StandUpright();
        NpcEntityView.Play(animation);
        StateMachine.SetTimer(duration);
    }

    private void Attack_Update()
    {
        if (!StateMachine.UpdateTimerAndSetState(MainIdleState()))
            Coast();
    }
}
