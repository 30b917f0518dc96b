namespace Tamberlow.Game.Core;

/// <summary>A state machine whose states take time: the old one is left to the end before the new is entered.</summary>
/// <remarks>Requests are neither queued nor cancelled; one made during a change runs beside it.</remarks>
public sealed class StateMachineCoroutine
{
    private StructFSMStateCoroutine lastStateSet;

    public Component CoroutineRunner { get; set; } = null!;

    public StructFSMStateCoroutine CurrentState { get; private set; }

    public void Initialize(Component runner) => CoroutineRunner = runner;

    public void SetState(StructFSMStateCoroutine newState)
    {
        if (newState == CurrentState || newState == lastStateSet)
            return;

        lastStateSet = newState;
        CoroutineRunner.StartRoutine(SetStateCoroutine(newState));
    }

    public void Update() => CurrentState.Update?.Invoke();

    public void PreviousState() => CurrentState.Back?.Invoke();

    private IEnumerator<Wait> SetStateCoroutine(StructFSMStateCoroutine newState)
    {
        if (CurrentState.ExitCoroutine is { } exit)
            yield return CoroutineRunner.StartRoutine(exit());

        CurrentState = newState;
        if (newState.EnterCoroutine is { } enter)
            yield return CoroutineRunner.StartRoutine(enter());
    }
}
