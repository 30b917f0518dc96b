/*
 * Moves the NPC about by walking, running and jumping, for its AI and its path follower. Each
 * factory builds its state once and keeps it, so that the state queries can recognise it. The
 * walks and the run at the hero put their conditions to Guard on entry and again in each update,
 * and fall back to idle when these fail. Runs and jumps along a path end in PathNodeReachedState
 * instead, which moves on to the next node. Goals are read from fields or from the pathfinding
 * part, so they must be set before the state is entered.
 */
namespace Tamberlow.Game.Npc;

public partial class NpcEntity
{
    public const float RUN_STOP_RADIUS = 1;
    public const float RUN_STUCK_FIX_DISTANCE = 0.8f;
    public const float JUMP_TO_CLIMB_DISTANCE = 4;

    /// <summary>How high a leap at the hero or at a path node peaks, unless its goal is higher still.</summary>
    public const float LeapHeight = 2;

    private const float HopHeight = 1;
    private const float MinJumpTime = 0.5f;
    private const float MinWalkTime = 0.8f;
    private const float MaxWalkTime = 1.4f;
    private const float WalkBackTime = 2;
    private const float TurnPause = 0.5f;
    private const float DustDepth = 0.1f;

    private StructFSMState? walkToPlayerState;
    private StructFSMState? walkBackAndForthState;
    private StructFSMState? walkBackFromEnemyState;
    private StructFSMState? runToPlayerState;
    private StructFSMState? runToPointState;
    private StructFSMState? runToPathNodeState;
    private StructFSMState? jumpUpState;
    private StructFSMState? jumpToPlayerState;
    private StructFSMState? jumpToPathNodeState;
    private StructFSMState? pathNodeReachedState;
    private Vector2 runToPosition;
    /// <summary>
    /// Kept from take-off because the update puts its X back into the speed in every frame of the
    /// flight.
    /// </summary>
    private Vector2 jumpToPlayerVelocity;
    private Vector2 jumpToPathNodeVelocity;

    private bool MayWalkToPlayer => !HasEnemyInFrontAndNoAggro && !IsTargetInMeleeAttackRange() && CanWalkToTarget();

    /// <summary>
    /// Holds only while an enemy is in front, so the retreat ends early once nobody is there.
    /// </summary>
    private bool MayWalkBack =>
        NpcEntityTarget is { HasTarget: true, HasEnemyInFront: true } && !HasCollidedSolidInTheBack();

    /// <summary>
    /// Unlike the walk, this asks for no straight line of sight, but a hero who gets above or
    /// behind the NPC ends the run.
    /// </summary>
    private bool MayRunToPlayer =>
        NpcEntityTarget is { HasTarget: true, IsTargetInHigherVerticalLevel: false, IsTargetBehindMe: false }
        && !HasEnemyInFrontAndNoAggro && !HasCollidedSolidInFront();

    public StructFSMState WalkToPlayer() => walkToPlayerState ??= new(WalkToPlayer_Enter, WalkToPlayer_Update);

    public StructFSMState WalkBackAndForth() =>
        walkBackAndForthState ??= new(WalkBackAndForth_Enter, WalkBackAndForth_Update);

    public StructFSMState WalkBackFromEnemy() =>
        walkBackFromEnemyState ??= new(WalkBackFromEnemy_Enter, WalkBackFromEnemy_Update);

    public StructFSMState RunToPlayer() => runToPlayerState ??= new(RunToPlayer_Enter, RunToPlayer_Update);

    public StructFSMState RunToPoint() => runToPointState ??= new(StartRunning, RunToPoint_Update);

    public StructFSMState RunToPathNode() => runToPathNodeState ??= new(StartRunning, RunToPathNode_Update);

    public StructFSMState JumpUp() => jumpUpState ??= new(JumpUp_Enter, JumpUp_Update);

    public StructFSMState JumpToPlayer() => jumpToPlayerState ??= new(JumpToPlayer_Enter, JumpToPlayer_Update);

    public StructFSMState JumpToPathNode() => jumpToPathNodeState ??= new(JumpToPathNode_Enter, JumpToPathNode_Update);

    public StructFSMState PathNodeReachedState() => pathNodeReachedState ??= new(PathNodeReached_Enter);

    // Ice holds a foe where it stands, so no errand of its AI or its path follower sets it going.
    public void RunToPosition(Vector2 position)
    {
        // Stored before the request because RunToPoint_Update reads it in each frame. A call
        // during such a run therefore redirects it without entering the state anew.
        runToPosition = position;
        SetState(RunToPoint());
    }

    public void RunToPath() => SetState(RunToPathNode());

    public void JumpToPath() => SetState(JumpToPathNode());

    /// <summary>
    /// The second test ignores height. A goal 0.7 to the side and 3 above is about 3.1 away, yet
    /// counts as reached; otherwise the NPC would keep running to and fro beneath it.
    /// </summary>
    private static bool HasArrived(Vector2 toGoal) =>
        toGoal.Length() < RUN_STOP_RADIUS || MathF.Abs(toGoal.X) <= RUN_STUCK_FIX_DISTANCE;

    /// <summary>Goes idle unless the state's condition holds, and answers whether it does.</summary>
    private bool Guard(bool condition)
    {
        // The state has already changed when this answers false, so a caller should return at once
        // rather than go on with the old state's work.
        if (!condition)
            SetIdleState();
        return condition;
    }

    /// <summary>
    /// The input is cleared in each late update, so a state has to steer again in every frame, and
    /// before Coast, which turns the input into speed.
    /// </summary>
    private void Steer(float directionX) => NpcEntityMovement.SetInputMoveX(Math.Sign(directionX));

    private void StartWalking(string animation)
    {
        NpcEntityMovement.SetIsRunning(false);
        NpcEntityView.Play(animation);
    }

    private void WalkToPlayer_Enter()
    {
        if (!Guard(MayWalkToPlayer))
            return;
        NpcEntityView.StandUpright();
        // The walk lasts 0.8 to 1.4 seconds and then goes idle, unless the guard ends it sooner.
        StateMachine.SetTimer(Rng.Range(MinWalkTime, MaxWalkTime));
        StartWalking("Walk");
    }

    private void WalkToPlayer_Update()
    {
        if (!Guard(MayWalkToPlayer))
            return;
        Steer(NpcEntityTarget.TargetDir.X);
        UpdateFacingTarget();
        Coast();
        NpcEntityView.UpdateAnimation();
        StateMachine.UpdateTimerAndSetState(MainIdleState());
    }

    private void WalkBackAndForth_Enter()
    {
        // No timer is set here: the patrol goes on until a guard fails or another state takes
        // over.
        if (!Guard(!IsTargetInMeleeAttackRange()))
            return;
        NpcEntityView.LeanForward();
        StartWalking("Walk");
        if (!NpcEntityTarget.HasTarget)
            NpcEntityEmotes.ShowIdleText();
    }

    private void WalkBackAndForth_Update()
    {
        // In the air there is never ground ahead, so a patrol that lost its floor would hang there, turning.
        if (!Guard(!IsTargetInMeleeAttackRange() && !IsAirborne))
            return;

        // Checked before steering, so the NPC stops at a wall or an edge instead of taking one
        // more step.
        if (HasCollidedSolidInFront() || !HasGroundInFront())
        {
            TurnAround();
            return;
        }

        Steer(Facing);
        Coast();
        NpcEntityMovement.UpdateFacing();
        NpcEntityView.UpdateAnimation();
        if (!NpcEntityTarget.HasTarget)
            NpcEntityEmotes.UpdateIdleText();
    }

    private void TurnAround()
    {
        ResetSolidCollisionInFrontCheckTime();
        SetMovementStatic();
        // Limits turning to once in half a second. On a ledge too narrow to walk, an NPC that
        // turned at 4.0 and is blocked again at 4.2 stands idle until just after 4.5, where it
        // would otherwise flip in every frame.
        if (IsWalkingBackAndForthAvailable)
        {
            ToggleFacing();
            nextToggleFacingTime = Clock.Time + TurnPause;
        }
        else
        {
            NpcEntityView.StandUpright();
            NpcEntityView.SetIdle();
        }
    }

    private void WalkBackFromEnemy_Enter()
    {
        if (!Guard(MayWalkBack))
            return;
        NpcEntityView.StandUpright();
        StateMachine.SetTimer(WalkBackTime);
        StartWalking("WalkBackward");
    }

    private void WalkBackFromEnemy_Update()
    {
        if (!Guard(MayWalkBack))
            return;
        Steer(-NpcEntityTarget.TargetDir.X);
        Coast();
        // Faces against the direction of movement, so the NPC backs off with its eyes on the
        // enemy.
        NpcEntityMovement.UpdateOppositeFacing();
        NpcEntityView.UpdateAnimation();
        StateMachine.UpdateTimerAndSetState(MainIdleState());
    }

    /// <summary>
    /// Serves as the whole entry of the runs to a point and to a path node, whose checks come only
    /// in their updates; RunAlong plays the clip.
    /// </summary>
    private void StartRunning()
    {
        NpcEntityMovement.SetIsRunning(true);
        NpcEntityView.LeanForward();
    }

    private void RunAlong(Vector2 toGoal)
    {
        // In the air the animation chooser shows the fall instead.
        if (!IsAirborne)
            NpcEntityView.Play("Run");
        Steer(toGoal.X);
        Coast();

        // After the speed step, or an NPC standing at a wall could never turn away from it to start a run.
        NpcEntityMovement.UpdateFacing();
    }

    private void RunToPlayer_Enter()
    {
        if (!Guard(MayRunToPlayer))
            return;
        // Set after the guard, so a refused run does not use up the pause. The 2.1 to 3 seconds
        // count from the start of the run, not from its end.
        SetRunTime();
        StartRunning();
    }

    private void RunToPlayer_Update()
    {
        if (!Guard(MayRunToPlayer))
            return;
        RunAlong(NpcEntityTarget.TargetDir);
        if (HasArrived(NpcEntityTarget.TargetDir))
            SetIdleState();
        NpcEntityView.UpdateAnimation();
    }

    private void RunToPoint_Update()
    {
        // Only a goal too far above stops the run; one below is allowed, since the NPC can drop to
        // it. CanRunToPosition is stricter and refuses both.
        if (Guard(runToPosition.Y - Position.Y <= SimpleEntityTarget.VERTICAL_LEVEL_CHECK))
            RunTo(runToPosition, MainIdleState());
    }

    private void RunToPathNode_Update() => RunTo(NpcEntityPathfinding.RunToPos, PathNodeReachedState());

    private void RunTo(Vector2 goal, StructFSMState onArrival)
    {
        // Measured before this frame's movement, which OnUpdate applies after the state has run.
        var toGoal = goal - Position;
        RunAlong(toGoal);
        if (HasArrived(toGoal))
            Enter(onArrival);
        if (Guard(!HasCollidedSolidInFront()))
            NpcEntityView.UpdateAnimation();
    }

    private void KickUpDust() => Utils.PlayVfx("Particles/Dust_Jump", Position.AddY(-DustDepth));

    /// <summary>Takes off on an arc that comes down at the aim, and answers the launch velocity.</summary>
    private Vector2 Launch(Vector2 aim, float apexHeight)
    {
        // The order matters: the NPC is brought to a stop first and the launch speed is assigned
        // last, or the stop would undo the take-off.
        SetJumpTime();
        SetMovementStatic();
        NpcEntityView.Play("Jump");
        NpcEntityView.SetSpriteScale(NpcEntityMovement.SpriteScaleJump, useCurveForEasing: true);
        NpcEntityView.LeanForward();
        KickUpDust();
        // Landing is not accepted before this time is up, because the NPC still touches the ground
        // as it takes off.
        StateMachine.SetTimer(MinJumpTime);
        return NpcEntityMovement.Speed =
            Utils.CalculateLaunchVelocity(aim, Position, apexHeight, C.GRAVITY, applyOffset: false);
    }

    /// <summary>
    /// Applies gravity without the input-driven speed step of Coast, so the flight keeps its
    /// horizontal speed instead of following the input.
    /// </summary>
    private void FlyUntilLanded(StructFSMState onLanding)
    {
        NpcEntityView.UpdateAnimation();
        NpcEntityMovement.UpdateGravity();
        NpcEntityMovement.UpdateFacing();
        StateMachine.UpdateTimerAndSetStateWhenCondition(entityOnGround, onLanding);
    }

    private void JumpUp_Enter() =>
        Launch(NpcEntityTarget.HasTarget
            ? Position + NpcEntityTarget.TargetDir
            : Position + FacingDir * JUMP_TO_CLIMB_DISTANCE, HopHeight);

    private void JumpUp_Update()
    {
        if (Guard(NpcEntityTarget.HasTarget))
            FlyUntilLanded(MainIdleState());
    }

    private void JumpToPlayer_Enter()
    {
        // The aim is fixed at take-off, so a hero who moves away afterwards does not bend the arc.
        if (Guard(NpcEntityTarget.HasTarget))
            jumpToPlayerVelocity = Launch(Position + NpcEntityTarget.TargetDir, LeapHeight);
    }

    private void JumpToPlayer_Update()
    {
        if (!Guard(NpcEntityTarget.HasTarget))
            return;
        // Restores the launch's horizontal speed in each frame, so a loss of it in flight does not
        // last.
        NpcEntityMovement.SetSpeedX(jumpToPlayerVelocity.X);
        FlyUntilLanded(MainIdleState());
    }

    private void JumpToPathNode_Enter() => jumpToPathNodeVelocity = Launch(NpcEntityPathfinding.JumpToPos, LeapHeight);

    /// <summary>
    /// Asks for no target, since the aim is a path node and losing the hero must not break off the
    /// leap.
    /// </summary>
    private void JumpToPathNode_Update()
    {
        NpcEntityMovement.SetSpeedX(jumpToPathNodeVelocity.X);
        FlyUntilLanded(PathNodeReachedState());
    }

    /// <summary>
    /// A passing state with no update. The index advances first and supplies the node, and
    /// navigation is tried only when there is one; if either step fails, the path ends in idle.
    /// </summary>
    private void PathNodeReached_Enter() =>
        Guard(NpcEntityPathfinding.IncrementPathNodeIndex(out PathNode? node)
            && NpcEntityPathfinding.NavigateToPoint(node.Position, justChecking: false));
}
