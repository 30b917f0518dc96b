namespace Tamberlow.Pilot.Errands;

/// <summary>Touching something: a coin, a heart, the area that starts a fight, or the exit.</summary>
internal sealed class Visit(string name, Collider subject, Course course) : Errand(name, subject, course)
{
    private const float Depth = 0.12f;

    public override int FramesNeeded => 2;

    public override bool IsMetBy(in Ghost ghost) => ghost.Body(Course.Tuning).Grown(-Depth).Overlaps(Target);
}
