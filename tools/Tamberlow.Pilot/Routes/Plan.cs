namespace Tamberlow.Pilot.Routes;

/// <summary>The controls for the frames to come, and what they are expected to lead to.</summary>
internal sealed class Plan(Controls[] steps, Ghost end, bool isExposed)
{
    private const float Tolerance = 0.35f;

    private int next;

    public bool IsOver => next == steps.Length;

    /// <summary>The frames that have been played.</summary>
    public int Age => next;

    public Controls Take() => steps[next++];

    /// <summary>Plays the rest with a ghost: does it still end as it should, and does a new threat cross it?</summary>
    public (bool Holds, bool IsThreatened) Rehearse(Ghost ghost, Course course)
    {
        for (int step = next; step < steps.Length; step++)
        {
            ghost.Step(steps[step], course);
            if (ghost.Fate > Fate.Flung && end.Fate <= Fate.Flung)
                return (false, true);
        }

        bool holds = Vector2.Distance(ghost.Position, end.Position) < Tolerance && ghost.Footing == end.Footing;
        return (holds, ghost.Exposure > 0 && !isExposed);
    }
}
