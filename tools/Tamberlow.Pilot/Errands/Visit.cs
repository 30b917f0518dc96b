namespace Tamberlow.Pilot.Errands;

/// <summary>Touching something: a coin, a heart, the area that starts a fight, or the exit.</summary>
internal sealed class Visit(string name, Component subject, Course course)
    : Errand(name, subject.Require<Collider>(), course)
{
    private const float Depth = 0.12f;

    // Dropped loot is picked up only a few times a second, so running past it will not do.
    public override int FramesNeeded { get; } = subject is PickableEntity ? 0 : 2;

    public override bool IsMetBy(in Ghost ghost) => ghost.Body(Course.Tuning).Grown(-Depth).Overlaps(Target);
}
