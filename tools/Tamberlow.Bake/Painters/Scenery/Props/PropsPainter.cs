/*
 * Gives the landmark painters their shared masonry and adds their props to the sheet. Paint takes
 * finished pictures from Props and files them under the world's name; Props gets the sheet so that
 * it can read figure grids. The helpers paint into the picture they receive and return it, so
 * calls can be nested. Ramps for Column and Opening need five steps, as step 4 is read.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>A world's landmarks. Its small props are grids in art/sprites/scenery.</summary>
public abstract class PropsPainter(string world) : Painter($"scenery/{world.ToLowerInvariant()}-landmarks")
{
    protected static Stonework Ashlar { get; } = Stonework.Courses(48, [6, 6, 6, 6], 5, seed: 3).Weathered();

    /// <summary>
    /// Seeded with the second character of the world's name, so a name needs at least two, and
    /// renaming a world can change its noise.
    /// </summary>
    protected Noise Noise { get; } = new(world[1]);

    public override void Paint(Sheet sheet)
    {
        foreach (var (name, picture, pivot) in Props(sheet))
            sheet.Add($"Props/{world}/{name}", picture, pivot);
    }

    protected abstract IEnumerable<(string Name, Picture Picture, Pivot Pivot)> Props(Sheet sheet);

    /// <summary>A fluted column on a plinth, with a capital or snapped off.</summary>
    protected Picture Column(int height, Ink[] stone, bool broken)
    {
        // One digit for each of the twelve columns, used as an index into the ramp.
        const string flutes = "233423232211";
        // Joints are counted from the foot, every 15 rows: a height of 64 puts them at rows 49,
        // 34, 19 and 4. A broken top slopes down by half a row per column to the right, roughened
        // by noise.
        var picture = new Picture(20, height).Rect(4, 1, flutes.Length, height, (x, y) =>
            broken && y < 1 + (x - 4) * 0.5f + Noise.At(x / 2, height) * 4 ? null
            : stone[(height - y) % 15 == 0 ? 1 : flutes[x - 4] - '0']);
        Slab(picture, 3, height - 7, 14, 3, stone);
        Slab(picture, 1, height - 4, 18, 4, stone);
        if (!broken)
            Slab(Slab(picture, 3, 5, 14, 3, stone), 1, 1, 18, 4, stone);
        return picture;
    }

    /// <summary>A gateway of coursed stone with a ring of wedges; its upper right has fallen.</summary>
    protected Picture RuinedArch(Ink[] stone, float point)
    {
        const int middle = 36;
        var picture = new Picture(middle * 2, 76).Rect(3, 1, 66, 75, (x, y) =>
        {
            // Subtracting Offset gives one point for the whole block, so blocks stand or fall
            // entire. The wall peaks at x = 24: a block at 12 stands below y = 9.6, one at 60 only
            // below 36.
            var block = new Vector2(x, y) - Ashlar[x, y].Offset;
            bool stands = block.Y > MathF.Abs(block.X - 24) * (block.X > 24 ? 1 : 0.8f)
                && MathF.Abs(block.X - middle) < 30;
            return stands ? stone[Math.Min((int)Ashlar[x, y].Tone, 3)] : null;
        });
        // Clear cuts through the wall, where null would leave the stone in place.
        return Opening(picture, middle, 20, 17, 60, stone, (_, _) => Ink.Clear, point);
    }

    /// <summary>An arched hole framed by wedge-shaped stones.</summary>
    protected static Picture Opening(
        Picture picture, int middle, int top, int half, int height, Ink[] stone, Brush within, float point)
    {
        int frame = half > 12 ? 6 : 4;
        int spring = top + half + (int)point / 2;
        return picture
            .Arched(middle, top - frame - 1, half + frame + 1, height + frame + 1, (_, _) => stone[0], point)
            .Arched(middle, top - frame, half + frame, height + frame, Wedges, point)
            .Arched(middle, top - 1, half + 1, height + 1, (_, _) => stone[0], point)
            .Arched(middle, top, half, height, within, point);

        Ink? Wedges(int x, int y)
        {
            // Length along the frame, from 0 at the spring: rows down the sides, angle times mean
            // radius round the head. Half 17 and frame 6 give a radius of 20 and about 31 pixels
            // for a quarter turn, cut into wedges of 7.
            float along = y >= spring
                ? y - spring
                : MathF.Atan2(spring - y, MathF.Abs(x + 0.5f - middle)) * (half + frame / 2f);
            return stone[along % 7 < 1 ? 1 : along % 7 < 2.2f && x < middle ? 4 : x < middle + half / 2 ? 3 : 2];
        }
    }

    /// <summary>A window with a sill, to hang on a back wall.</summary>
    protected static Picture Window(int half, int height, Ink[] stone, Brush view, float point)
    {
        // The margins hold the frame, which takes 5 pixels beyond the opening while half is at
        // most 12. Views get picture coordinates, so their first row is 6.
        var picture = new Picture(half * 2 + 14, height + 11);
        Opening(picture, half + 7, 6, half, height, stone, view, point);
        return Slab(picture.Rect(0, height + 6, picture.Width, 5, stone[0]), 1, height + 6, picture.Width - 2, 4,
            stone);
    }

    /// <summary>A figure on a plinth.</summary>
    protected static Picture Statue(Picture figure, Ink[] stone)
    {
        int width = figure.Width + 6;
        var picture = new Picture(width, figure.Height + 15).Stamp(figure.Swapped(Palette.Ramp("12345"), stone), 3, 1);
        // The middle block goes first, since the slabs above and below each cover one of its rows.
        Slab(picture, 4, figure.Height + 3, width - 8, 9, stone).Rect(width / 2 - 4, figure.Height + 6, 8, 3, stone[1]);
        return Slab(Slab(picture, 2, figure.Height + 1, width - 4, 3, stone), 1, figure.Height + 11, width - 2, 4,
            stone);
    }

    /// <summary>A leafless tree.</summary>
    protected static Picture Snag(Ink[] bark) => new Picture(60, 66)
        .Bough(2.4f, 0.6f, bark, (29, 40), (18, 31), (13, 19), (5, 14))
        .Bough(1.3f, 0.6f, bark, (15, 24), (19, 15), (17, 9))
        .Bough(2.4f, 0.6f, bark, (31, 33), (42, 27), (47, 16), (55, 11))
        .Bough(1.3f, 0.6f, bark, (42, 27), (51, 28), (56, 23))
        .Bough(3, 1, bark, (29, 60), (20, 66)).Bough(3, 1, bark, (31, 60), (39, 66))
        .Bough(5, 0.7f, bark, (30, 66), (28, 48), (32, 32), (29, 18), (34, 9), (33, 2));

    /// <summary>A block with a lit top and left, and a shaded bottom and right.</summary>
    protected static Picture Slab(Picture picture, int left, int top, int width, int height, Ink[] ramp) =>
        picture.Rect(left, top, width, height, (x, y) =>
            ramp[y == top + height - 1 || x == left + width - 1 ? 1 : y == top || x == left ? 3 : 2]);
}
