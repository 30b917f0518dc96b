/*
 * Start picks at random which end to cross from, and must run before UpdateState, which is then
 * called every frame. Each phase ends when the shared BossDash arrives or, in Rest, when
 * stateTimer runs out, and the next follows. After the return to the centre, the ability is marked
 * done.
 */
namespace Tamberlow.Game.Npc;

/// <summary>The dash from one end of an arena to the other: line up, cross, rest, and return to the middle.</summary>
public sealed class ArenaSweep(
    BossAbility ability, Collider hitBox, SceneObject oneEnd, SceneObject otherEnd, SceneObject centre, float speed)
{
    private const float RestTime = 1.2f;

    private readonly BossDash dash = new(ability);
    private AbilityState currentState;
    private Vector2 dashStart;
    private Vector2 dashEnd;
    private float stateTimer;

    /// <summary>
    /// The order is the sequence itself, since UpdateState adds 1 to reach the next phase.
    /// </summary>
    private enum AbilityState
    {
        MoveToStart,
        Dash,
        Rest,
        MoveToCenter,
    }

    public void Start()
    {
        (dashStart, dashEnd) = Rng.Value < 0.5f
            ? (oneEnd.Position, otherEnd.Position)
            : (otherEnd.Position, oneEnd.Position);
        ChangeState(AbilityState.MoveToStart);
    }

    public void UpdateState()
    {
        var isOver = currentState == AbilityState.Rest ? (stateTimer -= Clock.Delta) <= 0 : dash.UpdateDash();
        if (!isOver)
            return;

        if (currentState == AbilityState.MoveToCenter)
            ability.IsDone = true;
        else
            ChangeState(currentState + 1);
    }

    private void ChangeState(AbilityState state)
    {
        currentState = state;
        // Set on every change, so the hit box hurts during the crossing alone and goes off as Rest
        // begins.
        hitBox.Enabled = state == AbilityState.Dash;
        var view = ability.BossEntity.NpcEntityView;
        switch (state)
        {
            case AbilityState.MoveToStart:
                // The time comes from the boss's present distance: 24 units at speed 12 take 2
                // seconds.
                dash.EnterDashAtSpeed(dashStart, speed);
                break;
            case AbilityState.Dash:
                dash.EnterDashAtSpeed(dashEnd, speed);
                view.Play("Dash_Start");
                break;
            case AbilityState.Rest:
                view.Play("Dash_End");
                stateTimer = RestTime;
                break;
            case AbilityState.MoveToCenter:
                dash.EnterDashAtSpeed(centre.Position, speed);
                break;
        }
    }
}
