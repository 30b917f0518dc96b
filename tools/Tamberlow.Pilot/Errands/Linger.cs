namespace Tamberlow.Pilot.Errands;

/// <summary>Nothing to do for now but to stay out of harm's way.</summary>
internal sealed class Linger(Course course) : Errand("a wait", Hero!, course)
{
    public override int FramesNeeded => 0;

    public override bool IsDone => false;

    private static Collider? Hero => PlayerManager.Me.SinglePlayerEntity?.Collider2d;

    public override bool IsMetBy(in Ghost ghost) => true;

    public override void Observe() => Target = Hero is { } body ? Box.Of(body) : Target;
}
