/*
 * Draws this world's props and lists each with a name and a pivot. Shapes come from shared
 * builders, some with figures stamped from the sheet's grids, and most then pass through Snowy,
 * which lays snow before it outlines, so that the line runs round the snow too. Stone[0] doubles
 * as the ink of outlines and window bars.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Firs, standing stones, old bones and the frozen outworks of the spire.</summary>
public sealed class StormspirePropsPainter() : PropsPainter("Stormspire")
{
    private static readonly Ink[] Stone = Ramps.Of("kl l1 l2 m2 m3");
    private static readonly Ink[] Snow = Ramps.Of("p4 o4 n3");
    private static readonly Ink[] Ice = Ramps.Of("l m mn n o4");

    protected override IEnumerable<(string, Picture, Pivot)> Props(Sheet sheet) =>
    [
        ("Fir", Fir(88), Pivot.Bottom),
        ("YoungFir", Fir(46), Pivot.Bottom),
        ("Snag", Snowy(Snag(Stone[1..]), 2), Pivot.Bottom),
        ("Arch", Snowy(RuinedArch(Stone, 8)), Pivot.Bottom),
        ("BrokenColumn", Snowy(Column(36, Stone, broken: true)), Pivot.Bottom),
        ("Statue", Snowy(Statue(sheet.Grid("Props/Figures/Dragon"), Stone), 2), Pivot.Bottom),
        ("Runestone",
            Snowy(new Picture(26, 46).Boulder(1, 46, 24, 45, Stone).Stamp(sheet.Grid("Props/Figures/Runes"), 9, 16)),
            Pivot.Bottom),
        ("Ribs", Ribs(), Pivot.Bottom),
        ("Ice", new Picture(44, 34).Cluster(22, 34, 30, Ice, 6), Pivot.Bottom),
        ("Boulder", Snowy(new Picture(32, 17).Boulder(9, 17, 22, 16, Stone).Boulder(1, 17, 13, 8, Stone), 6),
            Pivot.Bottom),
        ("Window", Window(7, 32, Stone, Night, 9), Pivot.Centre),
    ];

    private static Picture Snowy(Picture picture, int thickness = 4) =>
        picture.Topped(Snow, thickness).Outline(Stone[0]);

    private static Picture Fir(int height)
    {
        // At height 88 the middle is 29, so the picture is 59 wide and 89 high, and the trunk
        // rises from the foot to y 44.
        int middle = height / 3;
        return new Picture(middle * 2 + 1, height + 1)
            .Bough(2.5f, 2, Ramps.Of("k a1 1"), (middle, height + 1), (middle, height / 2))
            .Fir(middle, height, height - 1, Ramps.Of("fl u"), Ramps.Of("n3 p4")).Outline(Stone[0]);
    }

    private static Picture Ribs()
    {
        var picture = new Picture(78, 46);
        for (int rib = 0; rib < 5; rib++)
        {
            // The square makes the second rib the tallest: the heights run 39.5, 42, 39.5, 32 and
            // 19.5.
            var (x, height) = (8 + rib * 14, 42 - (rib - 1) * (rib - 1) * 2.5f);
            picture.Bough(2.8f, 1.6f, Ramps.Of("2 3 34"), (x, 47), (x - 3, 46 - height * 0.4f),
                (x - 1, 46 - height * 0.72f), (x + 4, 46 - height * 0.93f), (x + 10, 46 - height));
        }

        // Centred below the bottom edge, the drift shows only its upper part. It follows the ribs
        // so as to bury their feet.
        return Snowy(picture.Ellipse(36, 47, 35, 5, Snow[1]), 2);
    }

    /// <summary>
    /// The bars are tested first, so no fleck breaks them. The shading runs from place 0 at y 6 to
    /// 1 at y 38.
    /// </summary>
    private Ink? Night(int x, int y) =>
        x == 13 || y == 20 ? Stone[0]
        : Noise.At(x, y) < 0.025f ? 'p'
        : Dither.Shade(Ramps.Of("lm m mn nv"), (y - 6) / 32f, x, y);
}
