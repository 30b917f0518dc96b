/*
 * Paints four landscapes pixel by pixel and adds each as a card, with a cropped strip of the first
 * three for the arenas. Each world's method works from back to front: sky, distance, buildings,
 * then whatever stands nearest. Larger objects are drawn on a clear layer, outlined there and
 * stamped on the card, so that the line goes round the object alone. The helpers below paint
 * straight on the card they are given or return an ink for one pixel, and they share one seeded
 * noise.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>A postcard of each world, for the screen on which one is chosen.</summary>
public sealed class WorldCardPainter() : Painter("menus/worlds")
{
    private const int Width = 104;
    private const int Height = 140;
    private const int Arenas = 3;

    private static readonly Noise Grain = new(seed: 12);

    public override void Paint(Sheet sheet)
    {
        // The order sets the numbers in the names, and the first three worlds also get an arena.
        Picture[] cards = [Mossgate(), Gloamdeep(), Emberkeep(), Stormspire()];
        foreach (var (index, card) in cards.Index())
        {
            sheet.Add($"Menus/World.{index + 1}", card);
            if (index < Arenas)
                sheet.Add($"Menus/Arena.{index + 1}", card.Cropped(0, 56, Width, 72));
        }
    }

    private static Picture Mossgate()
    {
        var card = Sky("noopF", horizon: 95).Ellipse(22, 24, 9, 9, 'F').Ellipse(22, 24, 7, 7, 'w');
        Cloud(card, 76, 20, "wp");
        Cloud(card, 10, 46, "wp");
        var haze = Ink.Mix('o', '4', 0.6f);
        Tower(card, 84, 44, 9, haze);
        Tower(card, 95, 56, 6, haze);
        Ridge(card, 74, 16, 40, Ink.Mix('o', 'i', 0.35f), Ink.Mix('p', 'j', 0.4f));
        Ridge(card, 92, 18, 34, Ink.Mix('h', 'o', 0.3f), 'i');

        // The gate needs its own layer because '.' clears pixels: on the card itself the archway
        // would erase the landscape instead of showing it.
        var gate = Layer().Polygon((x, y) => Bricks(x, y, "5432"),
                (20, 122), (20, 52), (28, 52), (28, 46), (44, 46), (44, 41), (60, 41), (60, 51), (68, 51), (68, 61),
                (76, 61), (76, 72), (82, 72), (82, 122))
            .Ellipse(51, 84, 21, 22, (x, y) => MathF.Sin(14 * MathF.Atan2(y - 84, x - 51)) > 0.8f ? '3' : '5')
            .Ellipse(51, 84, 16, 17, '2').Rect(35, 84, 32, 40, '2')
            .Ellipse(52, 85, 14, 16, '.').Rect(38, 85, 28, 40, '.');
        // The moss is placed by the edges in this copy while the gate itself is repainted.
        var bare = gate.Copy();
        // Three rules in turn: a bright top edge above row 80, moss hanging at least three rows
        // down from an open edge, then scattered patches. Their noise must pass 0.9 less y / 500,
        // so 0.7 at row 100, and they grow denser towards the ground.
        gate.Shade((x, y) => !bare.IsPainted(x, y - 1) && y < 80 ? 'j'
            : y < 100 && !bare.IsPainted(x, y - 3 - (int)(Grain.Smooth(x, 0, 3) * 8)) ? (x + y) % 5 == 0 ? 'h' : 'i'
            : Grain.Smooth(x, y, 9) + (y / 500f) > 0.9f ? (x + (2 * y)) % 4 == 0 ? 'i' : 'h'
            : null);
        foreach (var (x, length) in new[] { (44, 12), (49, 6), (58, 17) })
            gate.Rect(x, 68, 1, length, 'g').Rect(x - 1, 69, 3, length, (px, py) => (px + py) % 3 == 0 ? 'i' : null);

        card.Stamp(gate.Outline('K'), 0, 0);
        Bush(card, 10, 116);
        Bush(card, 92, 117);
        // The ground comes after the gate and the bushes, to cover their feet.
        Ground(card, 119, "jihgcba");
        for (var x = 5; x < Width; x += 13)
            card.Rect(x, 117, 1, 4, 'h').Rect(x - 1, 115 + (x % 2), 3, 2, x % 3 == 0 ? 'C' : 'F');

        return card;
    }

    private static Picture Gloamdeep()
    {
        var glow = Palette.Ramp("vulqqk");
        var card = Picture.From(Width, Height, (x, y) =>
            Dither.Shade(glow, Vector2.Distance(new(x, y), new(54, 98)) / 92, x, y));
        // Curtains of rock hang from the top, the longest and farthest first. Squaring the noise
        // keeps much of the edge short with a few long spikes: for reach 58 and noise 0.5 the rock
        // ends near row 35.
        foreach (var (reach, rock, size) in new[] { (58, 'r', 7f), (36, 'q', 9f), (18, 'K', 6f) })
        {
            card.Fill((x, y) =>
                y < reach * MathF.Pow(Grain.Smooth(x, reach, size), 2) * 1.4f + (reach / 4f) ? rock : null);
        }

        Ridge(card, 104, 26, 9, 'q', 'r');
        var timbers = Layer()
            .Stroke(new(14, 62), new(30, 46), 2, 2, 'b').Stroke(new(90, 62), new(74, 46), 2, 2, 'b')
            .Rect(10, 44, 7, 80, (x, y) => Wood(x - 10, y)).Rect(87, 44, 7, 80, (x, y) => Wood(x - 87, y))
            .Rect(5, 40, 94, 7, (x, y) => Wood(y - 40, x))
            .Rect(12, 42, 2, 2, '4').Rect(90, 42, 2, 2, '4');
        // The lantern's glow goes on the card before the timbers are stamped, so it stays behind
        // the post and the lantern.
        card.Ellipse(34, 68, 13, 13, Ink.Faded('E', 0.12f)).Ellipse(34, 68, 8, 8, Ink.Faded('E', 0.2f));
        timbers.Rect(34, 47, 1, 16, (_, y) => y % 3 == 0 ? '2' : '4')
            .Rect(31, 63, 7, 10, '2').Rect(32, 65, 5, 6, 'E').Rect(33, 66, 3, 4, 'F');
        card.Stamp(timbers.Outline('K'), 0, 0);
        Crystal(card, new(44, 124), new(32, 92), 6, "pxvu");
        Crystal(card, new(62, 124), new(77, 88), 6, "pxvu");
        // The tallest crystal follows the two beside it and overlaps them; the ground then buries
        // the feet of all five.
        Crystal(card, new(53, 124), new(56, 68), 9, "wxvu");
        Crystal(card, new(22, 126), new(18, 106), 4, "Jtsr");
        Crystal(card, new(84, 126), new(90, 108), 4, "Jtsr");
        Ground(card, 120, "tsrrqqk");
        foreach (var (x, y) in new[] { (46, 72), (70, 66), (27, 86), (80, 80) })
            Twinkle(card, x, y, 'x');

        return card;
    }

    private static Picture Emberkeep()
    {
        var card = Sky("qABCDE", horizon: 100).Ellipse(76, 66, 21, 21, 'E').Ellipse(76, 66, 18, 18, 'F');
        foreach (var (x, y) in new[] { (88, 58), (14, 34), (70, 24), (96, 72) })
            card.Ellipse(x, y + 1, 20, 2, 'D').Ellipse(x - 2, y, 17, 2, y > 40 ? 'C' : 'B');

        Ridge(card, 94, 20, 22, 'B', 'C');
        var keep = Layer();
        foreach (var (left, top, width) in new[] { (32, 42, 26), (10, 68, 16), (64, 74, 16) })
        {
            // The roof is as high as the tower is wide: the first has its middle at 45 and its tip
            // at row 16, with a flagpole from row 8.
            var middle = left + (width / 2f);
            var tip = top - width;
            // Using the card's full height runs each tower off the bottom, so no gap can open
            // behind the wall.
            keep.Rect(left, top, width, Height, (x, y) => x >= left + width - 2 ? 'D' : Bricks(x, y, "Gbba"))
                .Polygon((x, y) => x > middle + 1 ? y % 3 == 0 ? 'B' : 'C' : y % 3 == 0 ? 'A' : 'B',
                    (left - 3, top), (middle, tip), (left + width + 3, top))
                .Rect(left, top, width, 2, 'a')
                .Rect((int)middle, tip - 8, 1, 10, 'a')
                .Polygon('E', (middle + 1, tip - 8), (middle + 10, tip - 6), (middle + 1, tip - 3))
                .Rect((int)middle - 2, top + 7, 4, 8, 'D').Rect((int)middle - 1, top + 6, 2, 8, 'F');
        }

        keep.Polygon('B', (39, 64), (51, 64), (51, 88), (45, 83), (39, 88)).Rect(38, 63, 14, 2, 'E')
            .Polygon('E', (45, 69), (48, 74), (45, 79), (42, 74));
        // In the top six rows, null leaves 5 of every 14 columns open, and the keep shows between
        // the battlements.
        var wall = Layer()
            .Rect(0, 96, Width, 44, (x, y) => y < 102 && x % 14 > 8 ? null : y == 96 ? 'I' : Bricks(x, y, "Hcba"))
            .Ellipse(45, 122, 14, 14, 'a').Rect(31, 122, 28, 18, 'a');
        var fire = Palette.Ramp("BCDEF");
        // One brush serves both the arch and the rectangle beneath it. It goes by the card's
        // coordinates, so the bars and the fire continue across the join.
        Brush portcullis = (x, y) => x % 5 == 2 || y % 7 == 0 ? 'K' : Dither.Shade(fire, (y - 110) / 30f, x, y);
        wall.Ellipse(45, 122, 11, 11, portcullis).Rect(34, 122, 22, 18, portcullis);
        return card.Stamp(keep.Outline('K'), 0, 0).Stamp(wall.Outline('K'), 0, 0);
    }

    private static Picture Stormspire()
    {
        var card = Sky("Kllmn", horizon: 130);
        card.Rect(0, 0, Width, 80, (x, y) => Grain.At(x, y) > 0.992f ? 'p' : null);
        card.Ellipse(22, 28, 13, 13, Ink.Faded('p', 0.15f)).Ellipse(22, 28, 10, 10, '5').Ellipse(19, 26, 2, 2, '4')
            .Ellipse(25, 32, 3, 2, '4');
        card.Polygon('m', (-10, 120), (12, 78), (40, 120)).Polygon('o', (6, 90), (12, 78), (19, 89), (13, 86))
            .Polygon('m', (70, 120), (96, 84), (120, 120)).Polygon('o', (89, 94), (96, 84), (103, 95), (97, 92));
        card.Polygon('F', (92, 6), (78, 24), (84, 24), (66, 44), (90, 21), (84, 21), (98, 6));
        // Painted after the lightning, so the bolt comes out of the cloud.
        Cloud(card, 88, 8, "21");
        // The crag is added after the tower and covers its lowest rows, which joins the two.
        var peak = Layer()
            .Rect(49, 34, 11, 30, (x, y) => x < 51 ? '3' : Bricks(x, y, "2211"))
            .Polygon((x, _) => x < 54 ? 's' : 'r', (46, 35), (54.5f, 14), (63, 35))
            .Rect(53, 40, 3, 6, 'x').Pixel(54, 41, 'w')
            .Polygon(Crag, (-4, 140), (18, 104), (27, 98), (36, 74), (43, 68), (46, 57), (63, 57), (68, 72), (76, 80),
                (82, 100), (108, 140));
        card.Stamp(peak.Outline('K'), 0, 0);
        // Painted over the peak, from the higher clouds to the lower, with tones chosen by row.
        foreach (var (x, y) in new[] { (8, 120), (96, 118), (50, 128), (20, 138), (84, 138) })
            Cloud(card, x, y, y < 125 ? "43" : y < 135 ? "54" : "w5");

        return card;

        static Ink? Crag(int x, int y)
        {
            // The border between light and shade wanders round column 54, by at most 8 either way
            // for noise from 0 to 1.
            var isLit = x < 54 + (16 * (Grain.Smooth(0, y, 8) - 0.5f));
            // The bar for snow rises with the row, from 0.06 at row 57 to 0.5 at row 92, so the
            // snow thins out downhill.
            var isSnow = Grain.Smooth(x * 2, y, 9, octaves: 2) > (y - 52) / 80f;
            return isSnow ? isLit ? 'w' : 'o' : isLit ? 'n' : 'l';
        }
    }

    /// <summary>
    /// As large as the card, so that shapes keep the card's coordinates and are stamped at 0, 0.
    /// </summary>
    private static Picture Layer() => new(Width, Height);

    private static Picture Sky(string letters, float horizon)
    {
        var ramp = Palette.Ramp(letters);
        // The ramp reaches its end at the horizon row, so a lower horizon stretches the colours.
        return Picture.From(Width, Height, (x, y) => Dither.Shade(ramp, y / horizon, x, y));
    }

    /// <summary>
    /// Needs four tones: top edge, face, odd brick and mortar. Courses are 5 rows high and bricks 8
    /// wide, with each second course moved by 4: at (3, 7) the course is 1 and along is 7, so it is
    /// mortar.
    /// </summary>
    private static Ink Bricks(int x, int y, string tones)
    {
        var course = y / 5;
        var along = x + (course % 2 * 4);
        return y % 5 == 4 || along % 8 == 7 ? tones[3]
            : Grain.At(along / 8, course) > 0.7f ? tones[2]
            : tones[y % 5 == 0 ? 0 : 1];
    }

    private static Ink Wood(int across, int along) =>
        across == 0 ? 'd' : across > 4 || Grain.At(across, along / 7) > 0.8f ? 'b' : 'c';

    private static void Ridge(Picture card, int level, float swing, float size, Ink body, Ink rim) =>
        card.Fill((x, y) =>
        {
            // Noise of 0.5 leaves the edge at the level, and with a swing of 16, 0.75 lowers it by
            // 4 rows. Level also feeds the noise, which gives ridges at different levels different
            // outlines.
            var depth = y - level - (swing * (Grain.Smooth(x, level, size) - 0.5f));
            return depth < 0 ? null : depth < 2 ? rim : body;
        });

    private static void Ground(Picture card, int level, string layers) => card.Fill((x, y) =>
    {
        var depth = y - level - (int)(4 * Grain.Smooth(x, level, 24));
        // Layers are 3 rows thick, and from the third row down noise roughens their borders: depth
        // 7 with noise 0.5 gives (7 + 2) / 3 = 3. Deeper rows keep the last ink.
        var layer = (depth + (depth > 2 ? (int)(4 * Grain.Smooth(x, y, 3)) : 0)) / 3;
        return depth < 0 ? null : depth == 0 ? 'K' : layers[Math.Min(layer, layers.Length - 1)];
    });

    private static void Tower(Picture card, int middle, int top, int width, Ink ink) => card
        .Rect(middle - (width / 2), top, width, 50, ink)
        .Polygon(ink, (middle - (width * 0.8f), top), (middle, top - width - 3), (middle + (width * 0.8f), top))
        .Rect(middle - 1, top + 4, 2, 3, 'p');

    private static void Cloud(Picture card, int x, int y, string tones)
    {
        foreach (var (dx, dy, radius) in new[] { (-16, 3, 6), (17, 3, 6), (-6, -1, 9), (7, 0, 8) })
        {
            // Each puff lays its shade first and its lighter top over it, up and to the left; a
            // later puff's shade falls on those before it.
            card.Ellipse(x + dx, y + dy + 2, radius * 1.4f, radius * 0.8f, tones[1])
                .Ellipse(x + dx - 1, y + dy, radius * 1.3f, radius * 0.7f, tones[0]);
        }
    }

    private static void Bush(Picture card, int x, int y)
    {
        // One layer for the three clumps puts a single outline round the bush.
        var bush = Layer();
        foreach (var (dx, dy) in new[] { (0, -6), (-8, 0), (8, 1) })
        {
            bush.Ellipse(x + dx, y + dy, 8, 7, 'g').Ellipse(x + dx - 1, y + dy - 2, 6, 4.5f, 'h')
                .Ellipse(x + dx - 2, y + dy - 4, 3, 1.5f, 'i');
        }

        card.Stamp(bush.Outline('f'), 0, 0);
    }

    private static void Crystal(Picture card, Vector2 foot, Vector2 tip, float radius, string tones)
    {
        // The tip must differ from the foot, or there is no direction to normalize.
        var along = Vector2.Normalize(tip - foot);
        var side = new Vector2(-along.Y, along.X);
        // The sides begin to close in at 1.5 radii before the tip.
        var shoulder = tip - (along * radius * 1.5f);
        Vector2[] corners =
        [
            foot - (side * radius * 0.7f), shoulder - (side * radius), tip, shoulder + (side * radius),
            foot + (side * radius * 0.7f),
        ];
        var crystal = Layer().Polygon((x, y) =>
        {
            var offset = new Vector2(x + 0.5f, y + 0.5f) - shoulder;
            var facet = Vector2.Dot(offset, side) / radius;
            // Three facets across, and one ink further along below the shoulder, so the index runs
            // from 0 to 3 and tones needs four inks.
            return tones[(facet < -0.35f ? 0 : facet < 0.35f ? 1 : 2) + (Vector2.Dot(offset, along) > 0 ? 0 : 1)];
        }, [.. corners.Select(corner => (corner.X, corner.Y))]);
        card.Stamp(crystal.Outline('K'), 0, 0);
    }

    private static void Twinkle(Picture card, int x, int y, Ink ink) =>
        card.Rect(x - 1, y, 3, 1, ink).Rect(x, y - 1, 1, 3, ink).Pixel(x, y, 'w');
}
