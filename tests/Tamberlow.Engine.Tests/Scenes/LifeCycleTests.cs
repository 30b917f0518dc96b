/*
 * Checks when objects and components are created, enabled, started, updated and destroyed, and how
 * routines wait and end. The probes made by Add write to the one calls list, so its order is the
 * order of events across objects. Tests clear the list once the set-up has left its own entries.
 * Each test has its own Scratch, whose host advances the frames.
 */
namespace Tamberlow.Engine.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    private readonly Scratch scratch = new();
    private readonly List<string> calls = [];

    private HeadlessHost Host => scratch.Host;

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void ATreeIsCreatedBeforeItIsEnabledAndDestroyedOnlyAtTheFramesEnd()
    {
        var root = new SceneObject("Root");
        root.SetActive(false);
        root.Add(new Probe { Calls = calls });
        var child = Add("Child", root);
        Assert.Empty(calls);

        root.SetActive(true);
        // The whole tree is created before any of it is enabled, parent before child in both
        // passes.
        Assert.Equal(["Root create", "Child create", "Root enable", "Child enable"], calls);

        calls.Clear();
        root.Destroy();
        Assert.True(child.Exists());
        Host.Step();
        // Neither object had been stepped before Destroy, so both still get their start in this
        // last frame before they are disabled and destroyed.
        Assert.Equal(
            ["Root start", "Child start", "Root disable", "Child disable", "Root destroy", "Child destroy"], calls);
        Assert.False(child.Exists());
        Assert.Empty(Host.Stage.Roots);
    }

    [Fact]
    public void AFaultInOneUpdateIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        Add("Broken", new SceneObject("Room")).Updating = () => throw new InvalidOperationException();
        Add("Sound").Updating = () => calls.Add("updated");

        // The expected log entry has to be announced before the step that causes it.
        Host.Expect("Probe on Room/Broken");
        Host.Step();

        Assert.Contains("updated", calls);
    }

    [Fact]
    public void AnObjectSwitchedOffAndOnInAnUpdateStillUpdatesOnceAFrame()
    {
        int updates = 0;
        var first = Add("First");
        var second = Add("Second");
        second.Updating = () => updates++;
        // First was added earlier and so updates earlier: Second leaves and rejoins while the
        // frame's updates are under way. It must be neither skipped nor run twice, and must not
        // start again.
        first.Updating = () =>
        {
            second.SceneObject.SetActive(false);
            second.SceneObject.SetActive(true);
        };

        Host.Step(3);

        Assert.Equal(3, updates);
        Assert.Single(calls, "Second start");
    }

    [Fact]
    public void ARoutineStartsAtOnceWaitsOnItsOwnClockAndDiesWithItsObject()
    {
        var probe = Add("Runner");
        calls.Clear();
        // Stops game time, so that only waits in real time can end.
        Clock.Scale = 0;
        var routine = probe.StartRoutine(Outer());
        Assert.Equal(["begun"], calls);

        // Half a second is 30 steps, so the inner routine is still waiting after 29. On the
        // thirtieth it ends, and the outer one resumes within the same step.
        Host.Step(29);
        Assert.DoesNotContain("real", calls);
        Host.Step();
        Assert.Equal(["real", "returned"], calls[^2..]);

        // Five seconds do not end the outer routine's 0.1 second wait, as game time stands still.
        // Switching the object off kills the routine, so it stays silent even when it is back on
        // and time runs again.
        Host.Run(5);
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        Clock.Scale = 1;
        Host.Run(1);
        Assert.True(routine.IsDone);
        Assert.DoesNotContain("game", calls);

        IEnumerator<Wait> Outer()
        {
            calls.Add("begun");
            yield return probe.StartRoutine(Inner());
            calls.Add("returned");
            yield return Wait.Seconds(0.1f);
            calls.Add("game");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.RealSeconds(0.5f);
            calls.Add("real");
        }
    }

    [Fact]
    public void ARoutineThatOutlivesItsStoppedCallerCutsNoOtherWaitShort()
    {
        var probe = Add("Runner");
        var middle = probe.StartRoutine(After(probe.StartRoutine(After(Wait.Seconds(1)))));
        var outer = probe.StartRoutine(After(middle, Wait.Seconds(5)));

        // Stopping the middle routine releases the outer one into its 5 second wait, while the
        // innermost runs on and ends after 1 second. That end must not wake the outer one: it is
        // still waiting after 4 seconds and done after 6.
        middle.Stop();
        Host.Run(4);
        Assert.False(outer.IsDone);
        Host.Run(2);
        Assert.True(outer.IsDone);

        // The list's own enumerator serves as the routine, yielding the waits in turn.
        static IEnumerator<Wait> After(params List<Wait> waits) => waits.GetEnumerator();
    }

    [Fact]
    public void ADestroyedComponentCannotBeSwitchedOnAgain()
    {
        var probe = Add("Gone");
        probe.Updating = () => calls.Add("updated");
        probe.Destroy();
        Host.Step();
        // Drops the entries from creation and destruction, so that what remains could come from
        // the switch alone.
        calls.Clear();

        probe.Enabled = true;
        Host.Step();

        Assert.Empty(calls);
    }

    [Fact]
    public void MovingUnderAMirroredAndTurnedParentKeepsTheWorldPose()
    {
        var parent = new SceneObject("Parent") { Position = new(3, 1), Rotation = 90, LocalScale = new(-2, 2) };
        var child = new SceneObject("Child") { Position = new(5, 4), Rotation = 30 };
        // A point ahead of the child shows its facing as well as its place, which position and
        // rotation alone would not under a mirrored parent.
        var tip = child.ToWorld(Direction.Right);

        child.SetParent(parent);

        Assert.True(Vector2.Distance(tip, child.ToWorld(Direction.Right)) < 0.001f);
        Assert.Equal(30, child.Rotation, 0.001f);
        // Moving the parent up by one must take the child from (5, 4) to (5, 5), which proves that
        // it is attached.
        parent.Position += Direction.Up;
        Assert.True(Vector2.Distance(new Vector2(5, 5), child.Position) < 0.001f);
    }

    private Probe Add(string name, SceneObject? parent = null) =>
        new SceneObject(name, parent).Add(new Probe { Calls = calls });
}
