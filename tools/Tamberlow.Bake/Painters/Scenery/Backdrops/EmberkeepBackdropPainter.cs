/*
 * Paints Emberkeep's six layers, which the base class's Paint then crops against each other and
 * adds to the sheet. The painters run in the order Layers lists them, and Streaks and Town both
 * draw from the one Noise, so an extra draw in Streaks also changes the houses in Town. Within a
 * picture later shapes cover earlier ones, and Misted comes last so that it tints everything below
 * it.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Sunset behind dry ranges, the King's citadel and the roofs and walls below it.</summary>
public sealed class EmberkeepBackdropPainter() : BackdropPainter("Emberkeep")
{
    private static readonly Ink Air = Ink.Mix('D', 'H', 0.85f);
    private static readonly Ink Dusk = Ink.Mix(Ink.Mix('G', 'r', 0.4f), 'B', 0.15f);

    protected override IEnumerable<(string, Picture)> Layers() =>
    [
        ("Sky", Sky(Ramps.Of("q rG GB BH H DH DI"), 10, 190)),
        ("Light", Orb(310, 146, 24, Ink.Mix('F', 'E', 0.25f), 'E')),
        ("Clouds", Streaks()),
        ("Far", Ranges()),
        ("Middle", Citadel()),
        ("Near", Town()),
    ];

    private Picture Streaks()
    {
        var layer = Layer();
        for (int i = 0; i < 13; i++)
        {
            // Steps of 185 columns, wrapped at 480, scatter the streaks without chance: 0, 185,
            // 370, 75, 260 and so on, each 9 rows lower.
            var (x, y) = (i * 185 % Width, 40 + i * 9);
            var ramp = new[] { Ink.Mix('r', 'H', 0.15f + i * 0.065f), Ink.Mix('C', 'E', 0.2f + i * 0.055f) };
            for (int wisp = 0; wisp < 4; wisp++)
            {
                var (middle, length) = (x + Noise.Range(-30, 30), Noise.Range(16, 44));
                layer.Ellipse(middle + 2, y + wisp * 2 + 1, length, 2.5f, ramp[1])
                    .Ellipse(middle, y + wisp * 2, length, 2.5f, ramp[0]);
            }
        }

        return layer;
    }

    private Picture Ranges()
    {
        var layer = Layer();
        // Two inks are enough, as Mountain reaches for the snow pair only when snowDepth is above
        // zero.
        foreach (var (x, y) in new[] { (30, 152), (130, 140), (220, 162), (330, 166), (410, 148) })
            Mountain(layer, x, y, 1.7f, Ramps.Of("rG GH").Hazed(Air, 0.58f));
        return Misted(layer, Ink.Mix(Air, 'I', 0.3f), 160, 215);
    }

    private Picture Citadel()
    {
        var layer = Layer();
        Ink[] stone = [.. Ramps.Of("qG rG GH").Hazed(Air, 0.34f), Ink.Mix('E', Air, 0.3f)];
        Wall(layer, 184, stone[1]);
        layer.Rect(104, 160, 84, 50, stone[0]);
        (int X, int Top, int Width, int Roof)[] towers =
        [
            (128, 130, 12, 20), (166, 138, 12, 18), (147, 112, 18, 28), (102, 152, 15, 0), (190, 156, 15, 0),
            (40, 176, 13, 0), (270, 178, 13, 12), (372, 150, 13, 20), (390, 166, 17, 0), (450, 180, 11, 0),
        ];
        foreach (var (x, top, width, roof) in towers)
            Tower(layer, x, top, width, stone, roof);
        return Misted(layer, Air, 185, 250, 0.8f);
    }

    private Picture Town()
    {
        var layer = Layer();
        for (int row = 0; row < 2; row++)
        {
            var air = Ink.Mix(Dusk, Air, 0.4f - row * 0.35f);
            Ink[] stone = [.. Ramps.Of("aq ar G").Hazed(air, 0.68f), Ink.Mix('D', Dusk, 0.25f)];
            int level = 204 + row * 38;
            for (int x = 0; x < Width; x += Noise.Range(20, 34))
            {
                var (eaves, half) = (level + Noise.Range(-2, 12), Noise.Range(9, 15));
                // The roof covers the chimney's foot, and its dark face lies a pixel or two right
                // of the light one, which leaves a lit left slope. The second window takes
                // stone[0] at an even x and the window ink, stone[3], at an odd one.
                layer.Rect(x - half, eaves, half * 2, Height, stone[1]).Rect(x + 4, eaves - half - 2, 3, half, stone[0])
                    .Polygon(stone[2], (x - half - 3, eaves), (x, eaves - half - 2), (x + half + 2, eaves))
                    .Polygon(stone[0], (x - half - 1, eaves), (x + 1, eaves - half - 1), (x + half + 3, eaves))
                    .Rect(x - 5, eaves + 3, 2, 3, stone[3]).Rect(x + 2, eaves + 3, 2, 3, stone[x % 2 * 3]);
            }

            Wall(layer, level + 20, stone[0]);
            for (int x = 70 + row * 130; x < Width; x += Width / 2)
                Tower(layer, x, level - 20, 23, stone, roof: row == 0 ? 22 : 0);
        }

        return Misted(layer, Ink.Mix('A', Dusk, 0.5f), 270, 340, 0.7f);
    }

    /// <summary>
    /// Three rows of battlements, then solid stone. The pattern of 8 columns divides 480, so it
    /// joins where the layer repeats; the solid rows, from 187 in Citadel, let Paint crop the
    /// layers behind.
    /// </summary>
    private static void Wall(Picture layer, int top, Ink stone) =>
        layer.Rect(0, top, Width, Height - top, (x, y) => y > top + 2 || x % 8 < 5 ? stone : null);
}
