/*
 * Draws short effects by testing each pixel's offset from a centre, or by strokes in the case of
 * the streaks. Around supplies the centred offsets for Ring, Burst and Glow, whose brushes return
 * an ink or null. The frame number picks the size, hollow or width, so each stage table needs an
 * entry for each frame that Paint asks for.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>The flashes, streaks, rings and glows that effects are made of; white, for tinting.</summary>
public sealed class ImpactPainter() : Painter("hero/impacts")
{
    private const int RingFrames = 6;
    private const int StreakFrames = 4;

    public override void Paint(Sheet sheet)
    {
        sheet.AddFrames("Fx/Ring", RingFrames, Ring);
        sheet.AddFrames("Fx/Burst", 4, Burst);
        sheet.AddFrames("Fx/Streak", StreakFrames, frame => Streak(new Vector2(22, -9), frame));
        sheet.AddFrames("Fx/StreakDown", StreakFrames, frame => Streak(new Vector2(2, 21), frame));
        sheet.Add("Fx/Glow", Glow());
    }

    private static Picture Ring(int frame)
    {
        const int Radius = 20;
        var age = (frame + 1f) / RingFrames;
        // Growth slows with age: the outer radius goes from about 8 to 20 while the band thins
        // from about 6 to 1. It never passes Radius, which sets the picture's size.
        var outer = Radius * (1 - (1 - age) * (1 - age) * 0.85f);
        var inner = outer - (1 + 7 * (1 - age) * (1 - age));
        return Around(Radius, at => at.Length() <= outer && at.Length() > inner ? 'w' : null);
    }

    /// <summary>An eight-pointed star that flares, then hollows out from its middle.</summary>
    private static Picture Burst(int frame)
    {
        (float Reach, float Hollow)[] stages = [(12, 0), (17, 0), (18, 6), (18, 11)];
        var (reach, hollow) = stages[frame];
        return Around(18, at =>
        {
            // The same point seen on axes turned by 45 degrees. Dividing by the root of 2 keeps
            // its length, so one test serves the straight and the diagonal spikes.
            var diagonal = new Vector2(at.X + at.Y, at.X - at.Y) / MathF.Sqrt(2);
            var isLit = IsInSpikes(at, reach) || IsInSpikes(diagonal, reach * 0.65f);
            return isLit && at.Length() >= hollow ? 'w' : null;
        });

        // A power below 1 bends the sides inwards; with 1 this would be a plain diamond. At reach
        // 18, (18, 0) is just inside, but (9, 9) gives about 1.32 and is out.
        static bool IsInSpikes(Vector2 at, float reach) =>
            MathF.Pow(MathF.Abs(at.X) / reach, 0.6f) + MathF.Pow(MathF.Abs(at.Y) / reach, 0.6f) <= 1;
    }

    /// <summary>A cut through the centre that thins and runs out toward <paramref name="tip"/>.</summary>
    private static Picture Streak(Vector2 tip, int frame)
    {
        const int Radius = 24;
        (float From, float Width)[] stages = [(-1, 2.6f), (-0.9f, 1.8f), (-0.2f, 1.1f), (0.5f, 0.7f)];
        var (from, width) = stages[frame];
        var centre = new Vector2(Radius);
        // Halfway between tail and tip: the centre in frame 0, three quarters of the way to the
        // tip in frame 3.
        var widest = centre + tip * (from + 1) / 2;
        return new Picture(2 * Radius, 2 * Radius)
            .Stroke(centre + tip * from, widest, 0.3f, width, 'w')
            .Stroke(widest, centre + tip, width, 0.3f, 'w');
    }

    private static Picture Glow()
    {
        const int Radius = 48;
        const float Bands = 8;
        return Around(Radius, at =>
        {
            // Rounding up makes 8 flat rings, each 6 pixels wide. At distance 10 the strength is
            // 7/8, squared to about 0.77; from 48 outwards it is zero or less and nothing is
            // drawn.
            var strength = MathF.Ceiling((1 - at.Length() / Radius) * Bands) / Bands;
            return strength > 0 ? Ink.Faded('w', strength * strength) : null;
        });
    }

    /// <summary>
    /// The odd size gives the picture a true middle pixel, with offset (0, 0).
    /// </summary>
    private static Picture Around(int radius, Func<Vector2, Ink?> brush) =>
        Picture.From(2 * radius + 1, 2 * radius + 1, (x, y) => brush(new Vector2(x - radius, y - radius)));
}
