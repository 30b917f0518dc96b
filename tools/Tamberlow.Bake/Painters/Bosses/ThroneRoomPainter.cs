/*
 * Paints the furniture of a hall in two ways. The throne, column and drapes are Cutouts moulded
 * from forms, with y up; the rose window and carpet are computed pixel by pixel through
 * Picture.From, with y down. Paint adds them all to the sheet. The throne and drapes are built in
 * loops that change one Cutout in place, so the order of the loops decides what lies in front.
 */
using static Tamberlow.Bake.Painters.Form;

namespace Tamberlow.Bake.Painters;

/// <summary>The furnishings of the King's hall, all duller than he is.</summary>
public sealed class ThroneRoomPainter() : Painter("bosses/throne-room")
{
    private const string Brass = "a ab b bc c cd";
    private const string Velvet = "kA kA A A AB AB";
    private const string Stone = "k ka a ab b bc";

    public override void Paint(Sheet sheet)
    {
        Throne().AddTo(sheet, "Props/ThroneRoom/Throne");
        Column().AddTo(sheet, "Props/ThroneRoom/Column");
        Drapes().AddTo(sheet, "Props/ThroneRoom/Drapes");
        sheet.Add("Props/ThroneRoom/Rose", Rose(radius: 44));
        sheet.Add("Props/ThroneRoom/Carpet", Carpet(), Pivot.Top);
    }

    private static Cutout Throne()
    {
        var throne = new Cutout(reach: 110);
        // Rays are laid from the outside in, so the middle one ends up in front.
        foreach (int ray in new[] { -3, 3, -2, 2, -1, 1, 0 })
        {
            // Tips stand at 96, 88, 80 and 72 from the middle outwards. Ray -2 runs through (-10,
            // 55), (-15, 64) and (-19, 73) to (-19, 80). Its foot is then hidden by the back of
            // the throne, which is moulded after the rays.
            float top = 96 - Math.Abs(ray) * 8;
            throne.Mould(Brass, Limb((ray * 5, 55, 5), (ray * 8 + 1, top - 16, 4), (ray * 9 - 1, top - 7, 2.4f),
                (ray * 9.5f, top, 0.5f)), 'k');
        }

        // The velvet's grain draws two sets of diagonals nine pixels apart, which cross as a
        // quilt. 99 and 198 are multiples of 9, so they leave the pattern where it is, with
        // crossings at x 0 and y 27, 36, 45 and 54.
        throne.Mould(Brass, Box(-21, 14, 42, 44) + Ball(0, 58, 21, 16), 'k')
            .Mould(Velvet, Box(-16, 26, 32, 30) + Ball(0, 56, 16, 13), 'a',
                (x, y) => (x + y + 99) % 9 == 0 || (x - y + 198) % 9 == 0 ? -0.25f : 0.1f)
            .Mould("A B C D", Shard((0, 84), (4, 78), (0, 72), (-4, 78)), 'a')
            .Mould(Brass, Box(-22, 12, 44, 10), 'k')
            .Mould(Velvet, Limb((-16, 25, 4), (16, 25, 4)), 'k');
        foreach (int side in new[] { -1, 1 })
            throne.Mould(Brass, Box(side * 23 - 4, 12, 8, 22), 'k').Mould(Brass, Ball(side * 23, 37, 5.5f), 'k');
        // From the top step down, the half widths are 36, 45 and 54 at heights 8, 4 and 0. The top
        // one ends at y 12, where the seat and arm posts begin.
        for (int step = 2; step >= 0; step--)
        {
            float half = 54 - step * 9;
            // The runner widens by 4 with each step down: 30, 34, then 38.
            throne.Mould("a ab b b bc", Box(-half, step * 4, 2 * half, 4), 'k')
                .Mould(Velvet, Box(-15 - (2 - step) * 2, step * 4, 30 + (2 - step) * 4, 4), Palette.Transparent);
        }

        return throne;
    }

    /// <summary>
    /// Flutes fall on each fourth column, and joints on each 32nd row, which divides the 192 of
    /// height into six drums. The base and capital come last and cover both ends of the shaft.
    /// </summary>
    private static Cutout Column() => new Cutout(reach: 200)
        .Mould(Stone, Box(-9, 0, 18, 192), 'k', (x, y) => (x + 12) % 4 == 0 || y % 32 == 0 ? -0.2f : 0)
        .Mould(Brass, Box(-11, 10, 22, 3) + Box(-10, 62, 20, 3) + Box(-11, 170, 22, 3), 'k')
        .Mould(Stone, Box(-13, 0, 26, 9) + Shard((-10, 174), (10, 174), (16, 186), (16, 192), (-16, 192), (-16, 186)),
            'k');

    // Hung by the middle of their rail, across one bay between two columns, over a balustrade.
    private static Cutout Drapes()
    {
        var drapes = new Cutout(reach: 140);
        for (int x = -40; x <= 40; x += 8)
            drapes.Mould(Stone, Limb((x, -112, 1.2f), (x, -118, 1.2f), (x, -123, 2.6f), (x, -127, 1.4f)), 'k');
        // The rails follow the balusters so that they cover their ends.
        drapes.Mould(Stone, Box(-46, -112, 92, 3) + Box(-46, -131, 92, 4), 'k');
        foreach (int side in new[] { -1, 1 })
        {
            // Multiplying by side mirrors the curtain, and the grain uses the absolute x so that
            // its folds mirror too. Folds are tightest at y -80, about 3.4 pixels wide beside the
            // tie, and open to about 11 at the rail.
            drapes.Mould(
                    Velvet,
                    Blob((side * 6, 0), (side * 6, 0), (side * 17, -45), (side * 29, -78), (side * 26, -122),
                        (side * 26, -122),
                        (side * 46, -122), (side * 46, -122), (side * 46, 0), (side * 46, 0)),
                    'k',
                    (x, y) => 0.25f * MathF.Sin((48 - Math.Abs(x)) * 22f / (12 + Math.Abs(y + 80) * 0.35f)))
                .Mould(Brass, Limb((side * 28, -78, 1.6f), (side * 46, -74, 1.6f)), 'k');
        }

        // Subtracting the box leaves only the part of each ball below the rail. The brass reaches
        // down to -20 and the velvet to -17, so a fringe of about 3 pixels shows at the middle.
        return drapes
            .Mould(Brass, Ball(0, 2, 46, 22) - Box(-50, 0, 100, 30), 'k', (x, _) => x % 2 == 0 ? -0.2f : 0.3f)
            .Mould(Velvet, Ball(0, 2, 46, 19) - Box(-50, 0, 100, 30), Palette.Transparent,
                (x, y) => 0.25f * MathF.Sin(y + x * x / -150f));
    }

    private static Picture Rose(int radius)
    {
        const int petals = 12;
        var (glow, dusk) = (Ramps.Of("DE D CD C BC"), Ramps.Of("BC B rB r qr"));
        return Picture.From(2 * radius, 2 * radius, (x, y) =>
        {
            var spoke = new Vector2(x + 0.5f - radius, y + 0.5f - radius);
            float far = spoke.Length();
            // Adding 1 keeps the turn between 6 and 18. A negative value would give negative
            // remainders and misplace the petals.
            float turn = (MathF.Atan2(spoke.Y, spoke.X) / MathF.Tau + 1) * petals;
            // Angle times distance gives the pixels between this point and the middle line of its
            // petal.
            float aside = Math.Abs(turn % 1 - 0.5f) * MathF.Tau / petals * far;
            float outward = Math.Clamp((far - 9) / (radius - 15), 0, 1);
            // Positive inside a petal, negative outside, and near zero on its edge. The half width
            // peaks at 6.5 pixels, about 28 from the centre.
            float petal = MathF.Sin(MathF.Pow(outward, 1.6f) * MathF.PI) * 6.5f - aside;
            // The tests peel off rings from the rim inwards, so each relies on those before it. By
            // the last line far lies between 11 and 38, which the ramp position maps to 0 to 1.
            if (far > radius)
                return null;
            if (far > radius - 1 || (far > radius - 6 && far < radius - 5))
                return 'k';
            if (far > radius - 6)
                return turn * 2 % 1 < 0.1f ? 'a' : spoke.X + spoke.Y < 0 ? 'c' : 'b';
            if (far < 11)
                return far > 9 ? 'a' : far < 5 ? 'F' : 'E';
            if (Math.Abs(petal) < 0.8f || Math.Abs(far - 24) < 0.5f)
                return 'a';
            return (petal > 0 ? glow : dusk).At((far - 11) / (radius - 17));
        });
    }

    /// <summary>
    /// Rows 1 and 2 repeat every 8 pixels, marking x 4 and 12, then 5 and 13. The other rows repeat
    /// every 2 or are plain, so the strip tiles sideways. Gaps in the last row make a fringe.
    /// </summary>
    private static Picture Carpet() => Picture.From(16, 6, (x, y) => y switch
    {
        0 => 'C',
        1 or 2 => x % 8 == 3 + y ? 'C' : 'B',
        3 => 'A',
        4 => x % 2 == 0 ? 'E' : 'D',
        _ => x % 2 == 0 ? 'c' : null,
    });
}
