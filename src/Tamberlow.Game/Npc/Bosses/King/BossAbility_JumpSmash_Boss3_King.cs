/*
 * Initialize starts the crouch, and UpdateAbility steps through the states in declared order,
 * using BossDash for the leap and the fall and stateTimer for the rest. The two moves share
 * targetPos: first a point above the hero, then the ground beneath the point aimed at when the
 * hover began. With no hero to aim at when the leap is due, the use ends at once.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Leaps over the hero, hangs there for a moment, and smashes down.</summary>
public sealed class BossAbility_JumpSmash_Boss3_King() : BossTouchAbility(Damage)
{
    private const int Damage = 42;
    private const float CrouchTime = 0.5f;
    private const float RecoveryTime = 0.5f;
    private const float GroundSearchDepth = 100;

    /// <summary>The world y of the leap's top, whatever the height of the floor.</summary>
    [Setting] private float jumpHeight = 8;
    [Setting] private float timeToAirPos = 0.4f;
    [Setting] private float timeToHoverAtAirPos = 0.3f;
    [Setting] private float timeToGroundPos = 0.1f;

    private BossDash dash = null!;
    private AbilityState currentState;
    private float stateTimer;
    private Vector2 targetPos;

    private enum AbilityState
    {
        Prepare,
        MoveToAirPos,
        HoverAtAirPos,
        MoveToTargetPos,
        ReachedTargetPos,
        ExitAbility,
    }

    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        ChangeState(AbilityState.Prepare);
    }

    public override void UpdateAbility()
    {
        // The boss keeps turning to the hero while he recovers; in the moves, BossDash sets his
        // facing as each begins.
        if (currentState == AbilityState.ReachedTargetPos)
            BossEntity.UpdateFacingTarget();

        var isOver = currentState switch
        {
            AbilityState.MoveToAirPos => dash.UpdateDash(BossDash.EasingOutFunction),
            AbilityState.MoveToTargetPos => dash.UpdateDash(BossDash.EasingInFunction),
            _ => (stateTimer -= Clock.Delta) <= 0,
        };
        if (isOver)
            ChangeState(currentState + 1);
    }

    protected override void OnCreate() => dash = new BossDash(this) { StopsAtWalls = true };

    private void ChangeState(AbilityState state)
    {
        currentState = state;
        // The hit box stays live through the recovery as well as the fall, so touching the landed
        // boss still hurts.
        ActivateDashHitBox(state is AbilityState.MoveToTargetPos or AbilityState.ReachedTargetPos);
        var view = BossEntity.NpcEntityView;
        switch (state)
        {
            case AbilityState.Prepare:
                view.Play("Boss3_Jump_Prepare");
                stateTimer = CrouchTime;
                break;
            case AbilityState.MoveToAirPos when AimAboveHero():
                Leap("Boss3_Jump_Dash", timeToAirPos);
                break;
            case AbilityState.HoverAtAirPos:
                view.Play("Boss3_Jump_Hover");
                stateTimer = timeToHoverAtAirPos;
                // Aims again as the hover starts, so the hero has the hover time to step aside. If
                // he is gone, the earlier aim stands, which is why the result is ignored.
                AimAboveHero();
                break;
            case AbilityState.MoveToTargetPos:
                // The search starts one unit above the aim: with a jumpHeight of 8, it runs down
                // from y 9 to -91.
                targetPos = Utils.GetSolidPosOrDefault(targetPos + Direction.Up, Direction.Down, GroundSearchDepth);
                Leap("Boss3_Jump_Land", timeToGroundPos);
                break;
            case AbilityState.ReachedTargetPos:
                // A wall can end the fall early and leave the boss short of the ground point; this
                // places him on it in either case.
                BossEntity.SceneObject.Position = targetPos;
                view.ShowGroundDashFx();
                stateTimer = RecoveryTime;
                break;
            // No Stop is needed here, since the hit box is already off in both states that lead
            // here, ExitAbility and a leap without a hero.
            default:
                IsDone = true;
                break;
        }
    }

    private bool AimAboveHero()
    {
        if (PlayerManager.Me.PlayerPosition is not { } hero)
            return false;

        targetPos = hero.ReplaceY(jumpHeight);
        return true;
    }

    private void Leap(string animation, float seconds)
    {
        BossEntity.NpcEntityView.Play(animation);
        Utils.PlaySfx("Jump");
        // A time of 0 is taken as 1 second; passed on unchanged, it would put the boss at the end
        // on the first update.
        dash.EnterDash(targetPos, seconds == 0 ? 1 : seconds);
    }
}
