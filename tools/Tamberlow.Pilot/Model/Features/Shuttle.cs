/*
 * Forecasts a mover from its state and the time spent in it. The constructor lays the states end
 * to end in frames, Observe turns the current one into a phase, and At takes the remainder by the
 * cycle and converts it to a share of the way. A wrapping mover runs evenly and jumps back, while
 * the other eases out, rests, eases back and rests.
 */
namespace Tamberlow.Pilot.Model;

/// <summary>A platform or a saw on a straight path, which it runs to and fro or over and over.</summary>
internal sealed class Shuttle : Feature
{
    private readonly PathMover mover;
    private readonly bool wraps;
    private readonly Box start;
    private readonly Vector2 way;
    private readonly float journey;
    private readonly float cycle;
    private readonly float[] stateStarts;
    private float phase;

    public Shuttle(Collider collider, Role role, PathMover mover)
        : base(collider, role)
    {
        this.mover = mover;
        wraps = mover is MovingLeftToRightWrapOverPlatform;
        var from = mover.Peek<Vector2>("startPosition");
        start = Now.Moved(from - mover.Position);
        way = mover.Peek<Vector2>("endPosition") - from;
        float seconds = mover.Peek<float>("calculatedMoveTime");
        journey = seconds / Ghost.Delta;
        float leg = FramesOver(seconds);
        float rest = wraps ? 0 : FramesOver(mover.Peek<float>("restDuration"));
        cycle = wraps ? leg + 1 : 2 * (leg + rest);
        // With leg 61 and rest 31 the states start at 0, 61, 92 and 153 in a cycle of 184.
        stateStarts = wraps ? [0, 0] : [0, leg, leg + rest, 2 * leg + rest];
    }

    public override bool IsTimed => true;

    public override Vector2 Carries => wraps ? Vector2.Normalize(way) : Vector2.Zero;

    public override IEnumerable<(Box, ulong)> Stops() => Along(start, way).Select(box => (box, 0UL));

    public override void Observe() =>
        phase = stateStarts[mover.Peek<int>("currentState")] + mover.Peek<float>("timeInCurrentState") / Ghost.Delta;

    public override bool At(in Ghost ghost, int frame, out Box box)
    {
        float time = (phase + frame) % cycle;
        // Time past the journey holds it at the end, which also covers the rest.
        float share = wraps ? Math.Clamp(time / journey, 0, 1)
            : time < cycle / 2 ? Smooth(time / journey)
            : 1 - Smooth((time - cycle / 2) / journey);
        box = start.Moved(way * share);
        return true;
    }
}
