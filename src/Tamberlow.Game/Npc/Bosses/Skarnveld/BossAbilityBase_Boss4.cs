/*
 * Runs an ability in two phases held in CurrentBaseState. Initialize starts the dash to
 * AbilityStartPos, and UpdateAbility drives it until UpdateDash returns true. ChangeBaseState then
 * calls the subclass's StartAbility once, and UpdateStartedAbility runs on each update after that.
 */
namespace Tamberlow.Game.Npc;

/// <summary>An ability of Skarnveld's: he first glides to its starting place, and only then does it begin.</summary>
public abstract class BossAbilityBase_Boss4 : BossAbility
{
    public required SceneObject AbilityStartPos;
    public float DashSpeed = 8;

    private readonly BossDash approach;

    protected BossAbilityBase_Boss4() => approach = new BossDash(this);

    public enum GenericAbilityState
    {
        MoveToPos,
        StartAbility,
    }

    public GenericAbilityState CurrentBaseState { get; private set; }

    public bool IsReadyToStart => CurrentBaseState == GenericAbilityState.StartAbility;

    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        ChangeBaseState(GenericAbilityState.MoveToPos);
    }

    public sealed override void UpdateAbility()
    {
        if (!IsReadyToStart && approach.UpdateDash())
            ChangeBaseState(GenericAbilityState.StartAbility);
        // Tested again instead of in an else, so the update that ends the approach also runs the
        // first step of the ability.
        if (IsReadyToStart)
            UpdateStartedAbility();
    }

    protected abstract void StartAbility();

    protected abstract void UpdateStartedAbility();

    private void ChangeBaseState(GenericAbilityState state)
    {
        CurrentBaseState = state;
        if (IsReadyToStart)
            StartAbility();
        else
            approach.EnterDashAtSpeed(AbilityStartPos.Position, DashSpeed);
    }
}
