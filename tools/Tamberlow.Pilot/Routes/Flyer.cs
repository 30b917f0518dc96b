namespace Tamberlow.Pilot.Routes;

/// <summary>
/// Plays the whole repertoire from one state, each manoeuvre until the ghost next has something to hold.
/// </summary>
internal sealed class Flyer(Course course)
{
    /// <summary>A manoeuvre that has not left its footing by then is a walk or a climb, and is over.</summary>
    private const int LongestStep = 16;

    // A long fall, or a spring's long rise, is flown in stages so that it can be steered all the way.
    private const float StageDrop = 5;
    private const int ShortestStage = 24;
    private const float SpringApexSpeed = 8;

    private const float GoalRange = 3.5f;

    private readonly List<Flight> flights = [];
    private Ghost start;
    private IGoal? goal;
    private Box goalZone;

    /// <summary>When set, a fall through a cell that it accepts also counts as a landing on a deck there.</summary>
    public Func<int, int, bool>? IsOnDeckWay { get; init; }

    /// <summary>The list is reused by the next call.</summary>
    public List<Flight> Fly(in Ghost ghost, IGoal? towards = null)
    {
        (start, goal) = (ghost with { Exposure = 0, Shoves = 0, Gleaned = 0 }, towards);
        goalZone = towards?.Target.Grown(GoalRange) ?? default;
        flights.Clear();
        Fly(Repertoire.All, start, hasFlown: ghost.Footing == Footing.Air, met: 0);
        return flights;
    }

    private void Fly(Repertoire branch, Ghost ghost, bool hasFlown, int met)
    {
        for (int frames = branch.From + 1; frames <= branch.To; frames++)
        {
            float before = ghost.Y;
            ghost.Step(branch.Script[frames - 1], course);
            if (goal is not null && goalZone.Spans(ghost.X) && goal.IsMetBy(ghost))
                met++;
            if (IsOnDeckWay is not null && ghost.Fate == Fate.None)
                LandInPassing(branch.Script, frames, ghost, before);

            hasFlown |= ghost.Footing == Footing.Air;
            bool isOver = ghost.Fate != Fate.None || (hasFlown ? HasArrived(ghost, frames) : frames == LongestStep);
            if (isOver || (!hasFlown && frames is 1 or 4 or 9))
                flights.Add(new Flight(branch.Script, frames, ghost, met));
            if (isOver)
                return;
        }

        foreach (var next in branch.Branches)
        {
            bool isWasted = (next.OnlyAddsJump && ghost.IsOutOfJumps(course.Tuning))
                || (next.OnlyAddsDash && ghost.DashWait > Ghost.Delta);
            if (!isWasted)
                Fly(next, ghost, hasFlown, met);
        }
    }

    private bool HasArrived(in Ghost ghost, int frames) =>
        ghost.Footing != Footing.Air || frames == Repertoire.LongestFlight
        || (frames >= ShortestStage && (ghost.Y < start.Y - StageDrop
            || (start.SpeedY > 2 * course.Tuning.JumpSpeed && ghost.SpeedY < SpringApexSpeed)));

    private void LandInPassing(Controls[] script, int frames, in Ghost ghost, float before)
    {
        int level = Terrain.Cell(before);
        if (ghost.Y < level && IsOnDeckWay!(Terrain.Cell(ghost.X), level))
            flights.Add(new Flight(script, frames, ghost with { Y = level, Footing = Footing.Deck }, 0));
    }
}
