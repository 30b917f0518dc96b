/*
 * Draws the logo twice from one set of corner lists, which Placed scales from board units to
 * pixels. Each letter passes through three steps: its shape is cut out on a layer of its own,
 * Gilded colours it by its edges, and Raised gives it depth. The orb and the sword follow on the
 * same board. After the outline round the whole, sprigs of a fixed size are stamped on top.
 */
using Corners = (float X, float Y)[];

namespace Tamberlow.Bake.Painters;

/// <summary>The game's name in gold, with a sword for the T and a Quorb for the O, at two sizes.</summary>
public sealed class LogoPainter() : Painter("menus/logo")
{
    // Everything is measured on a board of this size and scaled to the picture.
    private const float BoardWidth = 342;
    private const float BoardHeight = 68;
    /// <summary>
    /// The letters' own corners run from 0 to this in y, and Logo passes it to Gilded as the span
    /// of the gold.
    /// </summary>
    private const float CapHeight = 40;
    private const int Depth = 4;

    /// <summary>
    /// Each letter gives its left and top on the board, then corners measured from there. The gap
    /// between the last two, from 239 to 284, is where the orb goes.
    /// </summary>
    private static readonly Letter[] Letters =
    [
        new(31, 19,
            [(0, 40), (3, 35), (13, 3), (11, 0), (25, 0), (23, 3), (33, 35), (36, 40), (22, 40), (24, 36), (23, 32),
                (13, 32), (12, 36), (14, 40)],
            [(15, 25), (18, 12), (21, 25)]),
        new(68, 17,
            [(0, 0), (13, 0), (21, 17), (29, 0), (42, 0), (39, 4), (39, 36), (42, 40), (27, 40), (30, 36), (30, 17),
                (21, 34), (12, 17), (12, 36), (15, 40), (0, 40), (3, 36), (3, 4)]),
        new(112, 15,
            [(0, 0), (21, 0), (26, 2), (29, 7), (29, 13), (25, 19), (29, 21), (31, 26), (31, 33), (28, 38), (22, 40),
                (0, 40), (3, 36), (3, 4)],
            [(12, 7), (18, 7), (20, 9), (20, 14), (18, 16), (12, 16)],
            [(12, 23), (19, 23), (22, 25), (22, 31), (19, 33), (12, 33)]),
        new(144, 14,
            [(0, 0), (28, 0), (28, 12), (24, 8), (12, 8), (12, 16), (20, 16), (23, 13), (23, 26), (20, 23), (12, 23),
                (12, 32), (25, 32), (29, 27), (29, 40), (0, 40), (3, 36), (3, 4)]),
        new(175, 14,
            [(0, 0), (21, 0), (27, 2), (30, 7), (30, 16), (27, 21), (23, 23), (30, 35), (34, 40), (22, 40), (14, 25),
                (12, 25), (12, 36), (15, 40), (0, 40), (3, 36), (3, 4)],
            [(12, 7), (18, 7), (21, 10), (21, 15), (18, 18), (12, 18)]),
        new(211, 15,
            [(0, 0), (15, 0), (12, 4), (12, 32), (24, 32), (28, 27), (28, 40), (0, 40), (3, 36), (3, 4)]),
        new(284, 19,
            [(0, 0), (15, 0), (13, 4), (17, 24), (23, 3), (30, 3), (36, 24), (40, 4), (38, 0), (53, 0), (50, 4),
                (41, 40), (32, 40), (26.5f, 20), (21, 40), (12, 40), (3, 4)]),
    ];

    /// <summary>
    /// Points on the board at which a sprig is centred.
    /// </summary>
    private static readonly Corners Ivy = [(57, 57), (73, 17), (118, 54), (198, 15), (232, 54), (328, 20)];

    public override void Paint(Sheet sheet)
    {
        sheet.Add("Menus/Logo.Wide", Logo(325, 68));
        sheet.Add("Menus/Logo.Narrow", Logo(250, 52));
    }

    private static Picture Logo(int width, int height)
    {
        // The two directions scale apart: the narrow logo has about 0.73 across and 0.76 down.
        var scale = new Vector2(width / BoardWidth, height / BoardHeight);
        var logo = new Picture(width, height);
        foreach (var letter in Letters)
        {
            // A layer for each letter lets Gilded find that letter's edges even where it meets its
            // neighbour.
            var shape = new Picture(width, height).Polygon('E', Placed(letter.Outline, scale, letter.Left, letter.Top));
            // Holes must be cleared before gilding, because their borders are shaded as edges too.
            // A letter without holes skips this.
            foreach (var hole in letter.Holes)
                shape.Polygon('.', Placed(hole, scale, letter.Left, letter.Top));

            logo.Stamp(Raised(Gilded(shape, letter.Top * scale.Y, CapHeight * scale.Y), "BA"), 0, 0);
        }

        // The radius uses only the vertical scale, so the orb stays round.
        logo.Stamp(Raised(Quorb(width, height, new Vector2(262, 37) * scale, 20 * scale.Y), "uf"), 0, 0);
        logo.Stamp(Sword(width, height, scale), 0, 0).Outline('K');
        foreach (var (x, y) in Placed(Ivy, scale))
            logo.Stamp(Sprig(), (int)x - 7, (int)y - 5);

        return logo;
    }

    private static Corners Placed(Corners corners, Vector2 scale, float left = 0, float top = 0) =>
        [.. corners.Select(corner => ((left + corner.X) * scale.X, (top + corner.Y) * scale.Y))];

    private static Picture Gilded(Picture shape, float top, float height)
    {
        var gold = Palette.Ramp("FEEDD");
        // Edges are read from the shape while a copy is coloured. The first test that holds wins,
        // so a pixel open both above and to the left becomes 'w'. The rest fade by height: with
        // top 19 and height 40, row 39 is halfway down the ramp.
        return shape.Copy().Shade((x, y) =>
            !shape.IsPainted(x, y - 1) ? 'w'
            : !shape.IsPainted(x - 1, y) ? 'F'
            : !shape.IsPainted(x + 1, y) || !shape.IsPainted(x, y + 1) ? 'C'
            : Dither.Shade(gold, (y - top) / height, x, y));
    }

    /// <summary>The face standing on a side of two tones, with an outline round both.</summary>
    private static Picture Raised(Picture face, string side)
    {
        var block = new Picture(face.Width, face.Height);
        // Copies go from the lowest to the highest, each covering the one below. Drops 4 and 3
        // take side[1], drops 2 and 1 take side[0], so two rows of each tone show under the face.
        for (var drop = Depth; drop > 0; drop--)
            block.Stamp(face.Copy().Shade((_, _) => side[drop > Depth / 2 ? 1 : 0]), 0, drop);

        return block.Stamp(face, 0, 0).Outline('K');
    }

    private static Picture Quorb(int width, int height, Vector2 centre, float radius)
    {
        var teal = Palette.Ramp("pxxvu");
        var orb = new Picture(width, height).Ellipse(centre.X, centre.Y, radius, radius, (x, y) =>
        {
            var spoke = (new Vector2(x + 0.5f, y + 0.5f) - centre) / radius;
            // Adding square roots gives a star with four points: the limit of 0.6 reaches 0.36
            // along an axis, but only 0.09 in each direction on a diagonal.
            var spark = MathF.Sqrt(Math.Abs(spoke.X)) + MathF.Sqrt(Math.Abs(spoke.Y));
            return spark < 0.6f ? 'w'
                : spark < 0.78f ? 'F'
                : spoke.Length() < 0.55f ? Dither.Shade(teal.AsSpan(2), spoke.Length() / 0.45f, x, y)
                : Dither.Shade(teal, Vector2.Distance(spoke, new Vector2(-0.5f, -0.6f)) / 1.9f, x, y);
        });
        return orb.Arc(centre.X, centre.Y, radius * 0.8f, 2, 110, 160, 'w');
    }

    private static Picture Sword(int width, int height, Vector2 scale)
    {
        var middle = 24 * scale.X;
        // The guard is a separate picture so that it can be gilded and outlined by itself, then
        // laid across the blade and the grip.
        var guard = new Picture(width, height).Polygon('E', Placed(
            [(3, 11), (9, 13), (39, 13), (45, 11), (46, 18), (44, 25), (40, 21), (8, 21), (4, 25), (2, 18)], scale));
        // Bands across the blade follow the scaled middle, while the jewel's radii are plain
        // pixels and stay the same at both sizes.
        return new Picture(width, height)
            .Polygon((x, _) => x < middle - (4.5f * scale.X) ? 'w' : x < middle - 1 ? '5' : x < middle + 1 ? '3' : '4',
                Placed([(17, 20), (31, 20), (30, 55), (24, 66), (18, 55)], scale))
            .Polygon((x, y) => (x + y) % 3 == 0 ? 'b' : 'c', Placed([(21, 5), (27, 5), (27, 14), (21, 14)], scale))
            .Ellipse(middle, 5 * scale.Y, 5 * scale.X, 3 * scale.Y, (x, _) => x < middle ? 'F' : 'D')
            .Outline('K')
            .Stamp(Gilded(guard, 11 * scale.Y, 14 * scale.Y).Outline('K'), 0, 0)
            .Ellipse(middle, 17 * scale.Y, 3.5f, 3.5f, 'A')
            .Ellipse(middle, 17 * scale.Y, 2.5f, 2.5f, 'C')
            .Pixel((int)middle - 1, (int)(17 * scale.Y) - 1, 'J');
    }

    private static Picture Sprig()
    {
        var sprig = new Picture(15, 11);
        foreach (var (x, y) in new[] { (4f, 4.5f), (11f, 4f), (7.5f, 7f) })
        {
            sprig.Ellipse(x, y, 3, 2.5f, 'g').Ellipse(x - 0.5f, y - 0.5f, 2.5f, 2, 'i')
                .Pixel((int)x - 1, (int)y - 1, 'j');
        }

        return sprig.Outline('f');
    }

    private sealed record Letter(float Left, float Top, Corners Outline, params Corners[] Holes);
}
