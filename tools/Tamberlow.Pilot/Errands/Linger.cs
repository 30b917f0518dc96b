namespace Tamberlow.Pilot.Errands;

/// <summary>Nothing to do for now but to stay out of harm's way.</summary>
internal sealed class Linger(Collider hero, Course course) : Errand("a wait", hero, course)
{
    public override int FramesNeeded => 0;

    public override bool IsDone => false;

    public override bool IsMetBy(in Ghost ghost) => true;

    public override void Observe() => Target = PlayerManager.Me.SinglePlayerEntity is { } now ? Box.Of(now.Collider2d!) : Target;
}
