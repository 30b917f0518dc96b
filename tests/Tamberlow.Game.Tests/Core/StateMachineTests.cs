/*
 * Checks the immediate state machine and its coroutine version by recording the order in which
 * state methods run. States are built from Note and NoteAfter, which add a text to the shared
 * event list, so an expected list shows both the order and any call too many.
 */
namespace Tamberlow.Game.Tests.Core;

public sealed class StateMachineTests : IDisposable
{
    private readonly HeadlessHost host = new(WorkingCopy.Library());
    private readonly List<string> events = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheCurrentStateIsEnteredAgainOnlyOnRequest()
    {
        var machine = new StateMachine();
        var idle = new StructFSMState(Note("enter"), Note("update"), Note("exit"));

        machine.SetState(idle);
        // Setting the current state again does nothing, so there is one enter before the update.
        // With allowSameState it is left and entered anew. The default state has no methods, so
        // the last update adds nothing.
        machine.SetState(idle);
        machine.Update();
        machine.SetState(idle, allowSameState: true);
        machine.SetState(default);
        machine.Update();

        Assert.Equal(["enter", "update", "exit", "enter", "exit"], events);
    }

    [Fact]
    public void StatesAreToldApartByTheirMethods()
    {
        // Two delegates made from the same method of the same object are equal, and state equality
        // builds on that.
        Assert.Equal(new StructFSMState(events.Clear), new StructFSMState(events.Clear));
        Assert.NotEqual(new StructFSMState(events.Clear), new StructFSMState(events.Reverse));
    }

    [Fact]
    public void ATimedChangeAsksItsConditionOnlyOnceTheTimeIsUp()
    {
        var machine = new StateMachine();
        var next = new StructFSMState(Note("next"));
        host.Step();
        // The timer lasts one frame's delta, so a step has to come first. The throwing condition
        // proves that the first call returns without asking, the second asks and stays, and the
        // third changes state.
        machine.SetTimer(Clock.Delta);

        Assert.False(machine.UpdateTimerAndSetStateWhenCondition(() => throw new InvalidOperationException(), next));
        Assert.False(machine.UpdateTimerAndSetStateWhenCondition(() => false, next));
        Assert.True(machine.UpdateTimerAndSetStateWhenCondition(() => true, next));
        Assert.Equal(["next"], events);
    }

    [Fact]
    public void RunawayNestingIsReportedAndStillCarriedOut()
    {
        var machine = new StateMachine();
        var entered = 0;
        host.Expect("could cause stack overflow");

        machine.SetState(new StructFSMState(() =>
        {
            // Each entry sets the same state again from inside its own enter method, eleven times
            // over, so twelve entries are nested. The warning must not cut the chain short.
            if (++entered < 12)
                machine.SetState(machine.CurrentState, allowSameState: true);
        }));

        Assert.Equal(12, entered);
    }

    [Fact]
    public void AFlowStateIsLeftToTheEndBeforeTheNextIsEnteredOnce()
    {
        var flow = new StateMachineCoroutine();
        flow.Initialize(new SceneObject("Runner").Add<PooledObject>());
        var menu = new StructFSMStateCoroutine(() => NoteAfter(0, "menu"), () => NoteAfter(1, "menu left"));
        var shop = new StructFSMStateCoroutine(() => NoteAfter(0, "shop"));
        flow.SetState(menu);

        // Leaving the menu takes a second. Halfway through, the menu is still the current state,
        // and asking again for shop or menu changes nothing: shop is entered once, after the menu
        // has been left.
        flow.SetState(shop);
        host.Run(0.5f);
        flow.SetState(shop);
        flow.SetState(menu);
        Assert.Equal(menu, flow.CurrentState);

        host.Run(2);
        Assert.Equal(["menu", "menu left", "shop"], events);
    }

    private Action Note(string text) => () => events.Add(text);

    /// <summary>
    /// Notes its text after the wait, so an entry marks the end of the state's coroutine and not
    /// its beginning.
    /// </summary>
    private IEnumerator<Wait> NoteAfter(float seconds, string text)
    {
        yield return Wait.Seconds(seconds);
        events.Add(text);
    }
}
