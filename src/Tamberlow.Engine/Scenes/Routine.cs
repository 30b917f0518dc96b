namespace Tamberlow.Engine.Scenes;

/// <summary>Steps that run across frames on a component. Yield one to wait for its end.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private readonly int deactivationsAtStart;
    private Wait wait;
    private int waitFrame;
    private double dueTime;
    private Routine? waiter;
    private bool ended;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
        deactivationsAtStart = owner.SceneObject.Deactivations;
        ended = !owner.SceneObject.IsActive;
    }

    /// <summary>It ran to its end, was stopped, or its object was deactivated.</summary>
    public bool IsDone => ended || Owner.IsDestroyed || Owner.SceneObject.Deactivations != deactivationsAtStart;

    internal Component Owner { get; }

    public void Stop() => ended = true;

    /// <summary>Goes on if the wait is over at this moment of the frame.</summary>
    internal void Poll(WaitKind moment)
    {
        try
        {
            if (!IsDone && IsDue(moment))
                Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Advance()
    {
        try
        {
            while (!IsDone && steps.MoveNext())
            {
                if (BeginWait(steps.Current))
                    return;
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }

        ended = true;

        // A waiter that was stopped meanwhile is left alone: its own waiter has gone on without it.
        if (waiter is { IsDone: false })
            waiter.Advance();
    }

    private bool BeginWait(Wait next)
    {
        wait = next;
        waitFrame = Clock.Frame;
        dueTime = Clock.DueTime(next.Duration, next.Kind == WaitKind.RealSeconds);
        switch (next.Subject)
        {
            case Routine { IsDone: true }:
                return false;
            case Routine awaited:
                awaited.waiter ??= this;
                return true;
            case Func<bool> condition:
                return !condition();
            default:
                return true;
        }
    }

    private bool IsDue(WaitKind moment)
    {
        if (moment != WaitKind.Frame)
            return wait.Kind == moment;

        return Clock.Frame > waitFrame && wait.Kind switch
        {
            WaitKind.Frame => true,
            WaitKind.Seconds or WaitKind.RealSeconds => Clock.HasReached(dueTime, wait.Kind == WaitKind.RealSeconds),
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            WaitKind.Routine => ((Routine)wait.Subject!).IsDone,
            _ => false,
        };
    }

    private void Fail(Exception exception)
    {
        ended = true;
        Log.Fault(Owner, exception);
    }
}
