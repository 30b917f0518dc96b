/*
 * Initialize starts the crouch, and UpdateAbility moves through the states in their declared
 * order, by timer or, in the charge, by BossDash. OnCreate must have built the dash first. The hit
 * box is live only while charging, and ExitAbility sets IsDone, which tells the boss to end the
 * use.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Crouches, and charges along the ground to where the hero then stands.</summary>
public sealed class BossAbility_DashMelee_Boss3_King() : BossTouchAbility(BossHitBox.DashDamage)
{
    private const float PrepareTime = 0.8f;
    private const float RestTime = 0.5f;
    private const float ShortestDash = 0.3f;
    private const float LongestDash = 0.7f;

    public float DashSpeed = 16;

    private BossDash dash = null!;
    private AbilityState currentState;
    private float stateTimer;

    private enum AbilityState
    {
        DashPrepare,
        DashStart,
        Rest,
        ExitAbility,
    }

    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        ChangeState(AbilityState.DashPrepare);
    }

    public override void UpdateAbility()
    {
        // Only the chosen side runs, so the timer stands still during the charge.
        if (currentState == AbilityState.DashStart ? dash.UpdateDash() : (stateTimer -= Clock.Delta) <= 0)
            ChangeState(currentState + 1);
    }

    protected override void OnCreate() => dash = new BossDash(this) { StopsAtWalls = true };

    private void ChangeState(AbilityState state)
    {
        currentState = state;
        ActivateDashHitBox(state == AbilityState.DashStart);
        var view = BossEntity.NpcEntityView;
        switch (state)
        {
            case AbilityState.DashPrepare:
                view.Play("Boss3_Dash_Start");
                stateTimer = PrepareTime;
                break;
            // Without a hero this case does not match and the default ends the use; Stop is needed
            // there because the hit box has just been switched on.
            case AbilityState.DashStart when PlayerManager.Me.PlayerPosition is { } hero:
                var end = BossEntity.Position.ReplaceX(hero.X);
                // At speed 16, a hero 16 units away would take 1 second, cut to 0.7, and one 3.2
                // units away 0.2, raised to 0.3. The clamp therefore changes the real speed, not
                // the distance.
                dash.EnterDash(end, Math.Clamp(dash.SecondsTo(end, DashSpeed), ShortestDash, LongestDash));
                view.Play("Boss3_Dash");
                break;
            case AbilityState.Rest:
                view.Play("Boss3_Dash_End");
                stateTimer = RestTime;
                break;
            default:
                Stop();
                IsDone = true;
                break;
        }
    }
}
