/*
 * Draws a looping whirl inside an oval ring of stones, once for each of three colour ramps. A
 * single brush covers the whole oval and splits it by scaled distance into light, a dark edge and
 * stones. The runes and the steps are painted over the ring afterwards. A ramp needs five inks,
 * since the runes use the fourth and fifth.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>A whirl of light in a ring of stones, in a colour for each pair of portals.</summary>
public sealed class PortalPainter() : Painter("mechanisms/portals")
{
    private const int Frames = 8;
    private const int Width = 30;
    private const int Height = 40;
    private const int Stones = 12;

    private static readonly Vector2 Centre = new(15, 19);
    private static readonly Vector2 Opening = new(10, 14);

    public override void Paint(Sheet sheet)
    {
        foreach (var (name, ramp) in new[] { ("Violet", "qrstw"), ("Teal", "luvxp"), ("Ember", "ABCDF") })
            sheet.AddFrames($"Mechanisms/Portal.{name}", Frames, frame => Portal(ramp, frame), Pivot.At(15, 1));
    }

    private static Picture Portal(string letters, int frame)
    {
        var ramp = Palette.Ramp(letters);
        // Runs from 0 to 7/8, so the frame after the last would equal the first and the loop has
        // no jump.
        var phase = frame / (float)Frames;
        var portal = new Picture(Width, Height).Ellipse(Centre.X, Centre.Y, Opening.X + 4, Opening.Y + 4, (x, y) =>
        {
            // Dividing by the opening's radii turns the oval into a circle of radius 1, so a point
            // 10 to the side or 14 above is on the edge.
            var spoke = (new Vector2(x + 0.5f, y + 0.5f) - Centre) / Opening;
            var turns = (MathF.Atan2(spoke.Y, spoke.X) / MathF.Tau) + 1;
            var radius = spoke.Length();
            if (radius > 1)
                return radius < 1.08f ? 'K' : Stone(turns, spoke);

            // Two turns of the wave make two arms. The factor must be whole, or a seam would show
            // where the angle wraps.
            var arm = MathF.Sin(MathF.Tau * ((2 * turns) + (1.3f * radius) + phase));
            return Dither.Shade(ramp, Math.Clamp(1.02f - (0.8f * radius) + (0.3f * arm * radius), 0, 1), x, y, 0.2f);
        });

        for (var rune = 0; rune < 3; rune++)
        {
            var (x, y) = rune == 1 ? (14, 2) : (2 + (rune * 12), 17);
            // Each rune is bright for three frames of eight: the left one in 0 to 2, the top one
            // in 5 to 7, the right one in 2 to 4.
            portal.Rect(x, y, 2, 3, ramp[3]).Pixel(x, y, ramp[(frame + (rune * 3)) % Frames < 3 ? 4 : 3]);
        }

        return portal.Rect(5, 34, 20, 2, '3').Rect(5, 34, 20, 1, '5').Rect(2, 36, 26, 3, '3').Rect(2, 36, 26, 1, '4')
            .Rect(2, 38, 26, 1, '2').Rect(10, 37, 1, 2, '1').Rect(20, 37, 1, 2, '1').Outline('K');
    }

    private static Ink Stone(float turns, Vector2 spoke)
    {
        var isJoint = ((turns * Stones) + 0.5f) % 1 < 0.14f;
        var innerShade = spoke.Length() > 1.2f ? 0 : 0.5f;
        // Light falls from the upper left. There an outer stone scores 1 and gets '5', while the
        // inner face loses 0.5 and gets '4'. Spoke is longer than 1 here, so it can be normalized.
        var light = Vector2.Dot(Vector2.Normalize(spoke), new Vector2(-0.6f, -0.8f)) - innerShade;
        return isJoint ? '1' : light > 0.7f ? '5' : light > 0 ? '4' : light > -0.9f ? '3' : '2';
    }
}
