/*
 * Paints Gloamdeep's five layers, three of them from the same Cavern routine with other sizes: the
 * nearer the layer, the wider its opening and the fewer and thicker its pillars. Cavern builds
 * from crystals through ground and ceiling to dripstone, each step covering the last, and
 * Dripstone reads what is already painted, so that order matters. Layers fixes the order of the
 * chance draws, while LayersBackToFront fixes only the stacking; Paint looks each name up, so both
 * must use the same names.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>A vast cavern: pillars of dripstone, giant crystals and the mine's trestles, over a glowing mist.</summary>
public sealed class GloamdeepBackdropPainter() : BackdropPainter("Gloamdeep")
{
    private static readonly Ink Air = Ink.Mix(Ink.Mix('q', 'r', 0.55f), 'm', 0.22f);
    /// <summary>
    /// Must stay below Air, as static fields are set in the order they are written and this one
    /// mixes Air in.
    /// </summary>
    private static readonly Ink Glow = Ink.Mix(Ink.Mix('u', 'v', 0.5f), Air, 0.4f);

    // The shafts of light fall in front of the far cavern.
    public override IReadOnlyList<string> LayersBackToFront => ["Sky", "Far", "Clouds", "Middle", "Near"];

    protected override IEnumerable<(string, Picture)> Layers() =>
    [
        ("Sky", Sky(['k', 'q', Air, Glow], 30, 200)),
        ("Clouds", Shafts()),
        ("Far", Misted(Cavern(1, 96, 194, 5, Ramps.Of("q qr").Hazed(Air, 0.55f), 0.78f), Glow, 125, 215, 0.85f)),
        ("Middle",
            Misted(Trestle(Cavern(2, 72, 212, 3, Ramps.Of("kq qr").Hazed(Air, 0.35f), 0.68f)), Glow, 160, 270, 0.7f)),
        ("Near", Misted(Cavern(3, 50, 250, 2, Ramps.Of("k q1").Hazed(Air, 0.2f), 0.56f), 'u', 250, 350, 0.5f)),
    ];

    private Picture Shafts()
    {
        var layer = Layer();
        // Each narrow shaft lies wholly inside the wide one before it, such as columns 118 to 132
        // within 110 to 144, so the two faint fills add up to a brighter core.
        foreach (var (x, width) in new[] { (110, 34), (118, 14), (170, 10), (330, 26), (336, 9) })
            layer.Polygon(Ink.Faded('x', 0.05f), (x, 0), (x + width, 0), (x + width * 1.8f + 90, Height),
                (x + 90, Height));
        for (int i = 0; i < 70; i++)
            layer.Pixel(Noise.Range(0, Width), Noise.Range(90, 190),
                Ink.Faded(i % 3 == 0 ? 't' : 'x', Noise.Range(0.15f, 0.5f)));
        return layer;
    }

    private Picture Cavern(int salt, int roof, int floor, int pillars, Ink[] rock, float haze)
    {
        var layer = Layer();
        for (int i = 0; i < 3 + pillars; i++)
        {
            // Spreads the crystals evenly with some jitter. The shift by salt can carry x past the
            // width, to about 524 in the near cavern, which relies on the layer and Roll both
            // repeating sideways.
            int x = (i * Width + Noise.Range(0, Width / 2)) / (3 + pillars) + salt * 31;
            var crystal = Ramps.Of(i % 3 == 2 ? "q r rs s t" : "u uv v vx x").Hazed(Air, haze);
            layer.Cluster(x, floor + 4 + 12 * Roll(x, salt, 50), Noise.Range(26, 54), crystal, Noise.Range(-12, 12));
        }

        Land(layer, x => floor + 12 * Roll(x, salt, 50, 3), rock[0], rock[1]);
        for (int x = 0; x < Width; x++)
            layer.Rect(x, 0, 1, (int)(roof + 14 * Roll(x, salt + 4, 60, 3)), rock[0]);
        for (int x = 0; x < Width; x += Noise.Range(7, 24))
        {
            int length = Noise.Range(22, x % 4 == 0 ? 70 : 42);
            // Starts at roof - 14, the highest the ceiling's edge can roll, so no gap opens above
            // the stone. The width shrinks to nothing at the tip: a length of 50 gives a
            // half-width of 11 at the top and about 4 halfway down, before Dripstone roughens it.
            Dripstone(layer, x, roof - 14, length, rock, down => (1 - down) * (1 - down * 0.5f) * (3 + length * 0.16f));
        }

        for (int i = 0; i < pillars; i++)
        {
            int x = (i * Width + Noise.Range(0, Width / 2)) / pillars;
            float waist = Noise.Range(2f, 5f) + salt * 2;
            // Ends at floor + 16, below the lowest ground at floor + 12, so no pillar hangs free.
            // The power term is nil at 0.52 of the length and flares towards both ends.
            Dripstone(layer, x, roof - 14, floor - roof + 30, rock, down =>
                waist + MathF.Pow(MathF.Abs(down - 0.52f) * 2, 2.6f) * (14 + salt * 5));
        }

        return layer;
    }

    private void Dripstone(Picture layer, int centreX, int top, int length, Ink[] rock, Func<float, float> halfWidth)
    {
        for (int y = 0; y < length; y++)
        {
            float half = halfWidth(y / (float)length) * (0.8f + 0.4f * Noise.Smooth(centreX * 9, y, 7));
            int left = (int)(centreX - half + 4 * Noise.Smooth(centreX * 5, y, 30));
            // Only an edge against open space gets the lit rim; where the stone merges with paint
            // on its left, the rim's width is 0.
            bool free = !layer.IsPainted(left - 1, top + y);
            layer.Rect(left, top + y, (int)(half * 2) + 1, 1, rock[0])
                .Rect(left, top + y, free ? (int)(half * 0.4f) + 1 : 0, 1, rock[1]);
        }
    }

    private static Picture Trestle(Picture cavern)
    {
        const int deck = 172;
        const int bay = 40;
        var timber = Ink.Mix(Ink.Mix('k', 'a', 0.5f), Air, 0.5f);
        var layer = Layer().Rect(0, deck, Width, 3, timber)
            .Rect(0, deck - 6, Width, 6, (x, y) => y == deck - 6 || x % 10 == 0 ? timber : null);
        for (int x = 0; x < Width; x += bay)
        {
            layer.Rect(x - 1, deck, 3, 70, timber).Line(x, deck + 16, x + 14, deck + 2, timber)
                .Line(x, deck + 16, x - 14, deck + 2, timber);
            if (x % (bay * 3) == 0)
                layer.Rect(x, deck - 15, 1, 15, timber).Ellipse(x + 0.5f, deck - 15, 5, 5, Ink.Faded('D', 0.12f))
                    .Rect(x - 1, deck - 16, 3, 3, Ink.Mix('D', Air, 0.4f));
        }

        // The cavern goes on top, so the trestle shows only through its opening. The posts end at
        // row 241, behind ground that starts no lower than row 224.
        return layer.Stamp(cavern, 0, 0);
    }
}
