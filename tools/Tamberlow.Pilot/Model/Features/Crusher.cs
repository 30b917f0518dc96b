/*
 * Forecasts a block that falls, waits and rises again. Observe dates a fall that is under way in
 * the game. At goes by the trip that a ghost has recorded under Number, else by that fall, and
 * with neither leaves the block raised.
 */
namespace Tamberlow.Pilot.Model;

/// <summary>One part of a crusher: its top, its spikes or the area that sets it off.</summary>
internal sealed class Crusher : Feature
{
    private const float LongestFall = 60;

    private readonly FallingSpikes block;
    private readonly Box raised;
    private readonly Vector2 way;
    private readonly float fall;
    private readonly float wait;
    private readonly float rise;
    private float? fallingSince;
    private float? elapsed;

    public Crusher(Collider collider, Role role, FallingSpikes block, int number)
        : base(collider, role)
    {
        (this.block, Number) = (block, number);
        var home = block.Peek<Vector2>("startPos");
        raised = Now.Moved(home - block.Position);
        var (hasGround, ground) = Utils.GetSolidOrOneWayPos(home.AddY(-1), Direction.Down, LongestFall);
        way = hasGround ? ground.AddY(1) - home : 2 * Direction.Down;
        (fall, wait, rise) = (Frames("fallTime"), Frames("resetDelay"), Frames("riseTime"));

        float Frames(string setting) => block.Peek<float>(setting) / Ghost.Delta;
    }

    public int Number { get; }

    public override bool IsTimed => true;

    public override IEnumerable<(Box, ulong)> Stops() => Along(raised, way).Select(box => (box, 0UL));

    public override void Observe()
    {
        // Keeps the first sighting, set back two frames, until the fall flag clears.
        fallingSince = block.Peek<bool>("isFalling") ? fallingSince ?? Clock.Time - 2 * Ghost.Delta : null;
        elapsed = (Clock.Time - fallingSince) / Ghost.Delta;
    }

    public override bool At(in Ghost ghost, int frame, out Box box)
    {
        float time = frame - ghost.Tripped.FrameOf(Number) + 1 ?? frame + elapsed ?? float.MaxValue;
        // With fall 20, wait 30 and rise 40, time 10 puts it halfway down, 20 to 50 at the bottom,
        // 70 halfway up and 90 home; the tripwire works again only after that.
        box = raised.Moved(way * (Smooth(time / fall) - Smooth((time - fall - wait) / rise)));
        return Role != Role.Tripwire || time > fall + wait + rise;
    }
}
