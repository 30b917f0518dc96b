/*
 * Places a collider on a circle round its arm, or on the upper half of one if it swings. The
 * constructor fixes the radius and the box as it would lie at the hub. Observe reads the angle and
 * the turn per frame, which At extends at a steady rate.
 */
namespace Tamberlow.Pilot.Model;

/// <summary>A platform or a spiked ball on the end of a turning arm.</summary>
internal sealed class Orbiter : Feature
{
    private readonly SceneObject arm;
    private readonly Func<float> degreesPerSecond;
    private readonly bool swings;
    private readonly Box atHub;
    private readonly float radius;
    private float angle;
    private float turnPerFrame;

    public Orbiter(Collider collider, Role role, SceneObject arm, Func<float> degreesPerSecond, bool swings)
        : base(collider, role)
    {
        (this.arm, this.degreesPerSecond, this.swings) = (arm, degreesPerSecond, swings);
        atHub = Now.Moved(arm.Position - collider.Position);
        radius = Vector2.Distance(arm.Position, collider.Position);
    }

    public override bool IsTimed => true;

    public override IEnumerable<(Box, ulong)> Stops()
    {
        // Stops lie less than half a unit of arc apart: radius 2 gives 26 steps of about 0.48.
        int steps = (int)(2 * MathF.Tau * radius) + 1;
        float sweep = swings ? MathF.PI : MathF.Tau;
        return Enumerable.Range(0, steps + 1).Select(step => (Turned(sweep * step / steps), 0UL));
    }

    public override void Observe()
    {
        var reach = Collider.Position - arm.Position;
        angle = MathF.Atan2(swings ? Math.Abs(reach.Y) : reach.Y, reach.X);
        turnPerFrame = degreesPerSecond() * Mathx.Deg2Rad * Ghost.Delta;
    }

    public override bool At(in Ghost ghost, int frame, out Box box)
    {
        box = Turned(angle + turnPerFrame * frame);
        return true;
    }

    private Box Turned(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        // The absolute sine folds a swing back at the horizontal: 190 degrees lands where 170
        // does.
        return atHub.Moved(radius * new Vector2(cos, swings ? Math.Abs(sin) : sin));
    }
}
