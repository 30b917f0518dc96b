/*
 * Supplies the base painter with one world's props as name, picture and pivot. Pictures are built
 * from back to front, because the drawing helpers paint into the picture they are given; that is
 * why some of their results are ignored. Where Stone[0] closes an outline it comes last, so that
 * it runs round the finished shape.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>The keep's forges, glass, heraldry and siege gear.</summary>
public sealed class EmberkeepPropsPainter() : PropsPainter("Emberkeep")
{
    private static readonly Ink[] Stone = Ramps.Of("a ab b bG G");
    private static readonly Ink[] Sandstone = Ramps.Of("ab b bc c cd");
    private static readonly Ink[] Distant = Stone.Hazed(Ink.Mix('G', 'H', 0.25f), 0.62f);
    private static readonly Ink[] Wood = Ramps.Of("a b bc");

    protected override IEnumerable<(string, Picture, Pivot)> Props(Sheet sheet) =>
    [
        ("Forge", Forge(), Pivot.Bottom),
        ("Window", Window(9, 38, Stone, StainedGlass, 8), Pivot.Centre),
        ("Loophole", Window(3, 16, Stone, (x, y) => Dither.Shade(Ramps.Of("BH DH DI"), (y - 6) / 16f, x, y), 3),
            Pivot.Centre),
        ("Banner", Banner(sheet.Grid("Props/Figures/Flame"), Ramps.Of("A AB B"), 46), Pivot.Centre),
        ("Pillar", Column(64, Sandstone, broken: false).Outline(Stone[0]), Pivot.Bottom),
        ("Statue", Statue(sheet.Grid("Props/Figures/King"), Sandstone).Outline(Stone[0]), Pivot.Bottom),
        ("Battlement", Battlement(), Pivot.Bottom),
        ("Turret", Turret(), Pivot.Bottom),
        ("Catapult", Catapult(), Pivot.Bottom),
        ("Snag", Snag(Ramps.Of("aK a ab")), Pivot.Bottom),
    ];

    private static Ink? StainedGlass(int x, int y)
    {
        // The cases below run outwards from a rose centred between columns 15 and 16, and the
        // first match wins. From row 20 down, a two-pixel bar and diagonals six apart divide the
        // glass.
        var fromRose = new Vector2(x - 15.5f, y - 18.5f);
        float fromMiddle = MathF.Abs(fromRose.X);
        // Adding 60 keeps x - y positive inside the window, as % on a negative number would upset
        // the lattice. Pixel (20, 30) has 50 / 6 = 8 on both diagonals; the sum 16 is even, so it
        // takes 'D'.
        return fromRose.Length() switch
        {
            < 2.5f => 'E',
            < 6 => MathF.Abs(fromMiddle - MathF.Abs(fromRose.Y)) < 0.6f ? 'A' : 'C',
            < 7.2f => 'a',
            _ when y < 20 => Ink.Mix('r', 'B', 0.4f),
            _ when fromMiddle < 1 => 'a',
            _ when (x + y) % 6 == 0 || (x - y + 60) % 6 == 0 => Ink.Mix('B', 'b', 0.5f),
            _ => Ink.Mix(((x + y) / 6 + (x - y + 60) / 6) % 2 == 0 ? 'D' : 'E', 'G', 0.3f),
        };
    }

    /// <summary>
    /// The switch value is the distance up from a hem that is highest in the middle, which makes a
    /// swallowtail. At height 46 the cloth ends with row 37 at column 11 but runs on to row 44 at
    /// column 3.
    /// </summary>
    private static Picture Banner(Picture emblem, Ink[] cloth, int height) => new Picture(24, height)
        .Rect(3, 2, 18, height - 3, (x, y) => (height - 9 + MathF.Abs(x - 11.5f) - y) switch
        {
            < 0 => null,
            < 2 => 'c',
            _ => x is 4 or 19 || y == 6 ? 'c' : cloth[x is 7 or 15 or 16 or 20 ? 0 : x is 8 or 14 or 17 ? 1 : 2],
        })
        .Stamp(emblem, 12 - emblem.Width / 2, 13).Rect(1, 1, 22, 2, (x, y) => x is 1 or 22 || y == 1 ? 'c' : 'b')
        .Outline('a');

    private static Picture Forge()
    {
        var brick = Ashlar.In(Stone);
        var picture = new Picture(52, 64)
            .Polygon(brick, (17, 1), (35, 1), (35, 14), (48, 28), (48, 64), (4, 64), (4, 28), (17, 14));
        Slab(Slab(picture, 15, 1, 22, 4, Sandstone), 2, 27, 48, 4, Sandstone);
        // The glow centres on the hearth floor at row 56 and falls from 1.15 there to about 0.03
        // at the top of the hole, 18 rows up. Scaling x by 0.7 makes it wider than it is high.
        Opening(picture, 26, 38, 11, 18, Sandstone, (x, y) =>
            Dither.Shade(Ramps.Of("K A B C D"), 1.15f - new Vector2((x - 25.5f) * 0.7f, y - 56).Length() / 16, x, y),
                0);
        return Slab(picture, 8, 56, 36, 4, Sandstone).Outline(Stone[0]);
    }

    // Hazy and without an outline, so that it is plainly the far parapet and no obstacle.
    private static Picture Battlement() => Picture.From(64, 15, (x, y) =>
        y < 6 && (x + 13) % 16 > 9 ? null : Distant[(int)Ashlar[x, y].Tone]);

    private static Picture Turret()
    {
        var slate = Ramps.Of("kq q q1 r2 r2").Hazed('G', 0.3f);
        var tiles = Stonework.Courses(48, [4, 4], 10, seed: 1, uneven: 0);
        var picture = new Picture(48, 104).Rect(8, 44, 32, 60, (x, y) =>
            Ink.Mix(Distant[(int)Ashlar[x, y].Tone], Stone[0], y < 50 ? 0.6f : x > 33 ? 0.45f : x > 27 ? 0.22f : 0));
        // The edge of the shaded side moves one column right for every five rows, from 24 at the
        // tip to 31 at the eaves.
        picture.Polygon((x, y) => Ink.Mix(slate[(int)tiles[x, y].Tone], 'k', x > 24 + (y - 10) / 5 ? 0.4f : 0),
            (1, 46), (13, 32), (24, 9), (35, 32), (47, 46));
        Opening(picture, 24, 60, 3, 12, Sandstone, (_, y) => y < 66 ? 'E' : 'D', 2);
        return picture.Rect(23, 1, 1, 10, 'c').Polygon('B', (24, 1), (37, 4), (24, 7)).Outline(Stone[0]);
    }

    private static Picture Catapult()
    {
        // Painted from back to front: throwing arm, cup, rope, frame and base, with the wheels
        // last.
        var picture = new Picture(62, 46).Bough(2, 1.5f, Wood, (42, 36), (11, 8))
            .Ellipse(9, 7, 7, 4, (_, y) => y < 6 ? null : Wood[y < 8 ? 2 : 1])
            .Line(16, 14, 10, 35, 'c').Bough(2, 2, Wood, (26, 36), (35, 15), (50, 36))
            .Bough(2.5f, 2.5f, Wood, (5, 36), (57, 36));
        foreach (int x in new[] { 14, 48 })
            picture.Ellipse(x, 39, 7, 7, '1').Ellipse(x, 39, 5.5f, 5.5f, (column, _) => Wood[column % 3 == 0 ? 1 : 2])
                .Ellipse(x, 39, 1.5f, 1.5f, '2');
        return picture.Outline(Stone[0]);
    }
}
