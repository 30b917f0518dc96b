namespace Tamberlow.Pilot.Routes;

/// <summary>Somewhere to be, if only for a moment.</summary>
internal interface IGoal
{
    /// <summary>What the hero has to get at.</summary>
    Box Target { get; }

    /// <summary>Whether he may touch the way out for it.</summary>
    bool IsWayOut { get; }

    /// <summary>For how many frames it must be met in passing; 0 if only standing will do.</summary>
    int FramesNeeded { get; }

    bool IsMetBy(in Ghost ghost);
}
