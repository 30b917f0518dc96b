/*
 * Wraps a private StateMachine as a part of an entity and passes each call straight to it. The
 * rules for changing state and for the timer live in that class, so they are changed there and not
 * here.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Runs an entity's behaviour states. Reuse from the pool does not reset it: owners set their own.</summary>
public class EntityStateMachine : EntityComponentBase
{
    private readonly StateMachine stateMachine = new();

    public StructFSMState CurrentState => stateMachine.CurrentState;

    public bool IsTimerDone => stateMachine.IsTimerDone;

    /// <summary>
    /// Nothing in this class calls it, so states advance only when the owner does.
    /// </summary>
    public override void UpdateComponent() => stateMachine.Update();

    /// <summary>
    /// A repeat of the current state is passed on as not allowed unless the caller asks for it.
    /// </summary>
    public void SetState(StructFSMState newState, bool allowSameState = false) =>
        stateMachine.SetState(newState, allowSameState);

    public bool SetStateWhenCondition(Func<bool> condition, StructFSMState newState) =>
        stateMachine.SetStateWhenCondition(condition, newState);

    public void SetTimer(float time) => stateMachine.SetTimer(time);

    public bool UpdateTimer() => stateMachine.UpdateTimer();

    public bool UpdateTimerAndSetState(StructFSMState newState) => stateMachine.UpdateTimerAndSetState(newState);

    public bool UpdateTimerAndSetStateWhenCondition(Func<bool> condition, StructFSMState newState) =>
        stateMachine.UpdateTimerAndSetStateWhenCondition(condition, newState);
}
