/*
 * Starts routines and resumes those whose wait is over; finished or stopped ones stay listed until
 * the end of the next Resume.
 */
namespace Tamberlow.Engine.Scenes;

/// <summary>The stage's routines, resumed in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        running.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Resume(WaitKind moment)
    {
        // The count is taken first, so routines started during this pass are not polled in it.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Poll(moment);
        running.RemoveAll(static routine => routine.IsDone);
    }
}
