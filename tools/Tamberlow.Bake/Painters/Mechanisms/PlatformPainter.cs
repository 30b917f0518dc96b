/*
 * Builds platforms from one to five tiles wide, each drawn at its full width rather than
 * stretched. Deck makes two of the kinds from the same shape with different inks, and Glass makes
 * the third by repeating a block. The three share one pivot for each width, so they can stand in
 * for each other without a shift. Shapes stop a pixel short of the edge, and the outline comes
 * last.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>The three kinds of moving platform in each width, and the track that they run on.</summary>
public sealed class PlatformPainter() : Painter("mechanisms/platforms")
{
    private const int Tile = 16;

    public override void Paint(Sheet sheet)
    {
        for (var tiles = 1; tiles <= 5; tiles++)
        {
            var width = tiles * Tile;

            // The outline stands one pixel proud of the surface.
            var pivot = Pivot.At(width / 2f, 12);
            sheet.Add($"Mechanisms/Platform{tiles}", Deck(width, "5432", "FEDc"), pivot);
            sheet.Add($"Mechanisms/LeverPlatform{tiles}", Deck(width, "FEDc", "pxvu"), pivot);
            sheet.Add($"Mechanisms/FadingPlatform{tiles}", Glass(width), pivot);
        }

        sheet.Add(
            "Mechanisms/Track",
            new Picture(4, 4).Rect(0, 0, 4, 4, 'k').Rect(0, 1, 3, 1, '3').Rect(0, 2, 3, 1, '2'));
        sheet.Add(
            "Mechanisms/TrackEnd",
            new Picture(8, 8).Ellipse(4, 4, 3, 3, (x, y) => x + y < 7 ? '4' : '2').Rect(3, 3, 2, 2, 'k').Outline('K'));
    }

    /// <summary>Planks on a beam, capped with metal, over a boss that holds a stud.</summary>
    private static Picture Deck(int width, string metal, string stud)
    {
        var deck = new Picture(width, 13);
        // Seeding by width gives both decks of one width the same grain.
        var grain = new Noise(seed: width);
        // The arms are tried in order, so the joint at each eighth column shows only in rows 2 to
        // 4. Halving x makes the streaks in row 3 two pixels long.
        deck.Rect(1, 1, width - 2, 6, (x, y) => y switch
        {
            1 => 'e',
            5 => 'b',
            6 => 'a',
            _ when x % 8 == 0 => 'b',
            _ => y == 4 || (y == 3 && grain.At(x / 2, y) < 0.3f) ? 'c' : 'd',
        });

        var middle = width / 2;
        foreach (var left in new[] { 1, width - 5 })
        {
            deck.Rect(left, 1, 4, 7, metal[2]).Rect(left, 1, 4, 1, metal[0]).Rect(left, 2, 1, 5, metal[1])
                .Rect(left, 7, 4, 1, metal[3]).Pixel(left + 2, 3, metal[0]).Pixel(left + 2, 4, metal[3]);
        }

        (float, float)[] boss = [(middle - 7, 6), (middle + 7, 6), (middle + 2, 12), (middle - 2, 12)];
        // The boss covers the beam, and the stud is laid on it from the largest square to the
        // smallest, so each step leaves a darker edge of the one before.
        return deck
            .Polygon((_, y) => metal[y < 7 ? 1 : y < 9 ? 2 : 3], boss)
            .Rect(middle - 2, 6, 4, 4, 'K').Rect(middle - 2, 6, 4, 3, stud[2]).Rect(middle - 2, 6, 3, 2, stud[1])
            .Pixel(middle - 2, 6, stud[0])
            .Outline('K');
    }

    /// <summary>Blocks of pale glass, each with a rune, that hang in the air by magic.</summary>
    private static Picture Glass(int width)
    {
        var slab = new Picture(width, 13);
        var shades = Palette.Ramp("wpooooonm");
        for (var left = 0; left < width; left += Tile)
        {
            // A block fills 14 of its 16 columns, which leaves two between neighbours for the
            // outline. The height comes from the ramp, one row for each ink, so y - 1 stays within
            // it.
            slab.Rect(left + 1, 1, Tile - 2, shades.Length, (_, y) => shades[y - 1])
                .Rect(left + 1, 2, 1, 6, 'p').Rect(left + 14, 3, 1, 6, 'n')
                .Pixel(left + 1, 9, '.').Pixel(left + 14, 9, '.').Line(left + 3, 5, left + 5, 3, 'p')
                .Ellipse(left + 8, 5.5f, 3, 2.6f, 'm').Ellipse(left + 8, 5.5f, 1.6f, 1.4f, 'w');
        }

        return slab.Outline('l');
    }
}
