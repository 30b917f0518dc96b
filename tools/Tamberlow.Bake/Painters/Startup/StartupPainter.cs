/*
 * Paints six things for the startup screens, each with a method that shares no state with the
 * others. Sky, peaks and forest are equally wide and wrap sideways, so that they can repeat
 * without a seam. Every noise source has a fixed seed, which keeps each bake the same; adding or
 * reordering a draw changes everything drawn after it. Within a method, later shapes cover earlier
 * ones.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>What is seen before the main menu: the night behind the age gate, and the loading Quorb.</summary>
public sealed class StartupPainter() : Painter("ui/startup")
{
    private const int TileWidth = 428;
    private const int SpinnerFrames = 8;

    public override void Paint(Sheet sheet)
    {
        sheet.Add("Startup/Sky", Sky());
        sheet.Add("Startup/Moon", Moon());
        sheet.Add("Startup/Peaks", Peaks());
        sheet.Add("Startup/Keep", Keep());
        sheet.Add("Startup/Forest", Forest());
        sheet.AddFrames("Startup/Quorb", SpinnerFrames, Quorb);
    }

    private static Picture Sky()
    {
        const int Height = 360;
        Ink[] ramp = ['K', Ink.Mix('K', 'l', 0.5f), 'l', Ink.Mix('l', 'r', 0.5f), 'r', Ink.Mix('r', 's', 0.5f)];
        var sky = new Picture(TileWidth, Height) { WrapX = true };
        // The shade reaches 1 at row 300, so the colours change above that and the lowest 60 rows
        // get values past 1.
        sky.Fill((x, y) => Dither.Shade(ramp, y / 300f, x, y));

        var noise = new Noise(seed: 11);
        for (var star = 0; star < 110; star++)
        {
            // Multiplying two draws crowds the stars towards the top: two draws of 0.5 give row 2
            // + 65 = 67, not the middle.
            var (x, y) = (noise.Range(0, TileWidth), 2 + (int)(noise.Next() * noise.Next() * 260));
            // Ten of the 110 stars become crosses. An arm may cross the side edge, where the wrap
            // carries it over.
            if (star % 12 == 0)
                sky.Line(x - 1, y, x + 1, y, 'n').Line(x, y - 1, x, y + 1, 'n').Pixel(x, y, 'w');
            else
                sky.Pixel(x, y, star % 3 == 0 ? 'p' : '3');
        }

        return sky;
    }

    private static Picture Moon()
    {
        var moon = new Picture(64, 64).Ellipse(32, 32, 32, 32, Ink.Faded('p', 0.05f));
        moon.Ellipse(32, 32, 25, 25, Ink.Faded('p', 0.08f)).Ellipse(32, 32, 18, 18, 'e').Ellipse(30, 30, 15, 15, 'F');
        return moon.Ellipse(26, 27, 3.5f, 3, 'e').Ellipse(36, 37, 2.5f, 2, 'e').Ellipse(35, 23, 1.5f, 1.5f, 'e');
    }

    private static Picture Peaks()
    {
        const int Height = 150;
        var peaks = new Picture(TileWidth, Height) { WrapX = true };
        var noise = new Noise(seed: 5);
        (int X, int Top)[] summits = [(30, 30), (200, 4), (330, 22), (120, 48), (270, 56), (395, 60)];
        foreach (var (summit, top) in summits)
        {
            // Mountains later in the list stand in front.
            peaks.Rect(summit - Height, top, 2 * Height, Height - top, (x, y) =>
            {
                // The raggedness fades in over the first 16 rows, which keeps the tip on its
                // summit.
                var crag = 14 * (noise.Smooth(x, summit, size: 12, octaves: 2) - 0.5f) * MathF.Min(1, (y - top) / 16f);
                // Without the crag, a flank 40 rows down lies 40 / 0.8 = 50 pixels from the
                // summit's column.
                if (y - top < Math.Abs(x - summit) * 0.8f + crag)
                    return null;

                // The left side is lit. The ridge between light and shade wanders by up to 0.35 of
                // the depth, so 14 pixels at 40 rows down.
                var isLit = x - summit < (y - top) * (noise.Smooth(y, summit, size: 9) - 0.5f) * 0.7f;
                // The snow line counts from the picture's top, not the summit's, so it lies
                // between rows 34 and 50 on each mountain. The summits at 56 and 60 stay bare.
                var isSnow = y < 34 + 16 * noise.Smooth(x, 3, size: 5);
                return isSnow ? isLit ? '3' : '2' : isLit ? Ink.Mix('q', '2', 0.3f) : 'q';
            });
        }

        return peaks;
    }

    private static Picture Keep()
    {
        var keep = new Picture(120, 170);
        keep.Polygon('k', (0, 170), (14, 128), (22, 112), (98, 112), (108, 134), (120, 170));
        keep.Rect(26, 88, 68, 26, 'k');
        for (var x = 26; x < 94; x += 6)
            keep.Rect(x, 85, 3, 3, 'k');

        (int Left, int Width, int Top)[] towers = [(22, 14, 66), (84, 14, 58), (68, 10, 52), (46, 20, 34)];
        foreach (var (left, width, top) in towers)
        {
            var middle = left + width / 2;
            // Each tower reaches down to row 114, where the wall ends, but its lit edge stops at
            // row 88, where the wall begins.
            keep.Rect(left, top, width, 114 - top, 'k').Rect(left, top, 2, 88 - top, '1');
            keep.Polygon((x, _) => x < middle - 1 ? '1' : 'k',
                (left - 3, top), (middle, top - width * 1.2f), (left + width + 3, top));
            keep.Rect(middle - 1, top + 7, 2, 4, 'D').Rect(middle - 1, top + 9, 2, 2, 'E');
        }

        // The pole stands on the roof of the widest tower, whose tip is at column 46 + 10 = 56 and
        // row 34 - 24 = 10. It has to move with that tower.
        keep.Line(56, 1, 56, 11, 'k').Polygon('B', (57, 1), (68, 4), (57, 7));
        keep.Rect(52, 60, 2, 4, 'D').Rect(58, 60, 2, 4, 'E');
        return keep.Ellipse(58, 104, 4, 4, 'D').Rect(54, 104, 8, 8, 'D').Rect(56, 104, 4, 8, 'E');
    }

    private static Picture Forest()
    {
        const int Height = 84;
        var forest = new Picture(TileWidth, Height) { WrapX = true };
        var noise = new Noise(seed: 23);
        foreach (var (ground, ink) in new (int, Ink)[] { (44, Ink.Mix('f', 'k', 0.5f)), (70, 'K') })
        {
            forest.Rect(0, ground, TileWidth, Height - ground, ink);
            for (var x = 0; x < TileWidth; x += noise.Range(6, 15))
            {
                var top = ground - noise.Range(16, 40);
                for (var y = top; y < ground; y++)
                {
                    // A fir widens towards the ground and steps back in at each tier of boughs.
                    var reach = (y - top) / 5 + (y - top) % 6 / 2;
                    // Five rows below the tip the reach is 1 + 2 = 3, and one row on it is 1 + 0 =
                    // 1, which makes the step of a tier.
                    forest.Line(x - reach, y, x + reach, y, ink);
                }
            }
        }

        return forest;
    }

    private static Picture Quorb(int frame)
    {
        var quorb = new Picture(20, 20).Ellipse(10, 10, 6, 6, 'u').Ellipse(9.5f, 9.5f, 5, 5, 'v');
        quorb.Ellipse(9, 9, 3.2f, 3.2f, 'x').Rect(7, 7, 2, 2, 'w');
        const string Trail = "wxvu";
        for (var i = 0; i < Trail.Length; i++)
        {
            // Each dot trails the one before by half a frame, 22.5 degrees. Eight frames make a
            // full turn, so the last leads back into the first. Corners run from 0 to 18, so the
            // two-pixel dots just fit into 20.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (frame - i * 0.5f) / SpinnerFrames);
            quorb.Rect((int)MathF.Round(9 + 9 * cos), (int)MathF.Round(9 + 9 * sin), 2, 2, Trail[i]);
        }

        return quorb;
    }
}
