/*
 * Runs the actions of one current state: SetState calls the old Exit, swaps, then calls the new
 * Enter, while Update forwards to the current state. The countdown does not tick by itself; a
 * caller must run UpdateTimer, or a method built on it, once per frame.
 */
namespace Tamberlow.Game.Core;

/// <summary>The per-frame state machine of an entity, with a countdown for timed changes.</summary>
public sealed class StateMachine
{
    private const int MaxNestedChanges = 10;

    private float fsmTimer;
    private int statesSet;

    public StructFSMState CurrentState { get; private set; }

    public bool IsTimerDone => fsmTimer < 0;

    public void SetState(StructFSMState newState, bool allowSameState = false)
    {
        // The depth counts changes still in progress, such as an Enter that sets another state.
        // Passing the limit only logs; the change still goes ahead.
        if (statesSet > MaxNestedChanges)
        {
            Utils.ConsoleLogError(
                "StateMachine: Setting another state within a state's Enter function - this could cause stack overflow!"
                + $" Current: {CurrentState.Enter?.Method.Name}, New: {newState.Enter?.Method.Name}");
        }

        if (!allowSameState && newState == CurrentState)
            return;

        statesSet++;
        try
        {
            CurrentState.Exit?.Invoke();
            CurrentState = newState;
            newState.Enter?.Invoke();
        }
        finally
        {
            statesSet--;
        }
    }

    public void Update() => CurrentState.Update?.Invoke();

    public void SetTimer(float time) => fsmTimer = time;

    public bool UpdateTimer()
    {
        fsmTimer -= Clock.Delta;
        return IsTimerDone;
    }

    public bool UpdateTimerAndSetState(StructFSMState newState) => SetStateIf(UpdateTimer(), newState);

    /// <summary>
    /// The timer ticks on every call, but the condition is asked only once the time is up.
    /// </summary>
    public bool UpdateTimerAndSetStateWhenCondition(Func<bool> condition, StructFSMState newState) =>
        SetStateIf(UpdateTimer() && condition(), newState);

    public bool SetStateWhenCondition(Func<bool> condition, StructFSMState newState) =>
        SetStateIf(condition(), newState);

    private bool SetStateIf(bool holds, StructFSMState newState)
    {
        if (holds)
            SetState(newState);
        return holds;
    }
}
