/*
 * Composes the crests from a shared shield, up to two swords and an icon taken from the sheet, and
 * draws the pedestal and rays by formula. A crest is layered from back to front: swords, shield,
 * then icon. Shield and swords are drawn on boards of the crest's full size, so they are stamped
 * at 0, 0 and line up without offsets.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>The menus' larger ornaments: a crest for each difficulty, a pedestal and rays of light.</summary>
public sealed class EmblemPainter() : Painter("menus/emblems")
{
    private const int CrestSize = 52;

    public override void Paint(Sheet sheet)
    {
        sheet.Add("Menus/Crest.Story", Crest("ihg", sheet.Grid("Icons/Book"), swords: 0));
        sheet.Add("Menus/Crest.Casual", Crest("onm", sheet.Grid("Icons/Heart"), swords: 1));
        sheet.Add("Menus/Crest.Hard", Crest("CBA", sheet.Grid("Icons/Helm"), swords: 2));
        sheet.Add("Menus/Crest.UltraHard", Crest("srq", sheet.Grid("Icons/Skull"), swords: 2));
        sheet.Add("Menus/Pedestal", Pedestal());
        sheet.Add("Menus/Rays", Rays(radius: 96));
        sheet.Add("Menus/Rays.Small", Rays(radius: 40));
    }

    private static Picture Crest(string field, Picture charge, int swords)
    {
        const int middle = CrestSize / 2;
        var crest = new Picture(CrestSize, CrestSize);
        // The second sword is the first one mirrored, so two of them cross behind the shield; zero
        // leaves the shield alone.
        for (var sword = 0; sword < swords; sword++)
            crest.Stamp(sword == 0 ? Sword() : Sword().FlippedX(), 0, 0);

        // Three shields of shrinking size leave a metal rim, a thin line in field[2] and the
        // quartered field, so field must hold three inks.
        var shield = new Picture(CrestSize, CrestSize)
            .Polygon((x, y) => x + y < 36 ? 'F' : x < middle + 8 && y < 38 ? 'E' : 'D', Shield(19))
            .Polygon(field[2], Shield(16.5f))
            .Polygon((x, y) => field[x < middle == y < 24 ? 0 : 1], Shield(15.5f))
            .Outline('K');
        var large = charge.Enlarged(2);
        return crest.Stamp(shield, 0, 0).Stamp(large, middle - (large.Width / 2), 25 - (large.Height / 2));

        // Corners are fractions of the size, measured from (26, 25). At size 19 the top point is
        // at about 3 and the bottom one at about 49, inside the 52 rows.
        static (float, float)[] Shield(float size) =>
        [
            .. new (float X, float Y)[]
            {
                (-1, -0.95f), (-0.5f, -0.98f), (0, -1.15f), (0.5f, -0.98f), (1, -0.95f), (1, 0.2f), (0.85f, 0.62f),
                (0.5f, 0.98f), (0, 1.25f), (-0.5f, 0.98f), (-0.85f, 0.62f), (-1, 0.2f),
            }.Select(corner => (middle + (corner.X * size), 25 + (corner.Y * size))),
        ];
    }

    private static Picture Sword() => new Picture(CrestSize, CrestSize)
        .Polygon((x, y) => x + y < CrestSize - 1 ? 'w' : '4', (51, 1), (50, 7), (14, 43), (9, 38), (45, 2))
        .Stroke(new(4, 48), new(10, 42), 1.6f, 1.6f, 'c')
        .Stroke(new(6, 38), new(14, 46), 1.6f, 1.6f, 'E')
        .Ellipse(3.5f, 48.5f, 2.3f, 2.3f, 'E')
        .Outline('K');

    /// <summary>
    /// The lower oval and the wall above it use the same rule for x, so their grooves meet. The top
    /// ovals then cover the wall's upper edge.
    /// </summary>
    private static Picture Pedestal() => new Picture(66, 20)
        .Ellipse(33, 12, 32, 7, (x, _) => x % 11 == 0 ? '1' : x < 40 ? '3' : '2')
        .Rect(1, 7, 64, 5, (x, _) => x % 11 == 0 ? '1' : x < 40 ? '3' : '2')
        .Ellipse(33, 7, 32, 6, '5')
        .Ellipse(33, 6.5f, 30, 5, '4')
        .Ellipse(33, 6.5f, 24, 3.5f, (x, y) => Dither.Covers(x, y, 0.25f) ? 'C' : 'B')
        .Outline('K');

    private static Picture Rays(int radius) => Picture.From(2 * radius, 2 * radius, (x, y) =>
    {
        // Scaled so that the picture's edge is at 1; the corners lie beyond that, come out
        // negative and are held at 0.
        var spoke = new Vector2(x + 0.5f - radius, y + 0.5f - radius) / radius;
        // The cosine is positive in twelve equal sectors, which gives twelve bright rays with dim
        // ones between.
        var isLit = MathF.Cos(12 * MathF.Atan2(spoke.Y, spoke.X)) > 0;
        var strength = (1 - spoke.Length()) * (isLit ? 1 : 0.4f);
        // Rounding to eighths makes visible bands, and dividing by 12 limits the ink to two
        // thirds. Halfway out, a bright ray has 4/12 and a dim one 2/12.
        return Ink.Faded('E', MathF.Round(Math.Max(strength, 0) * 8) / 12);
    });
}
