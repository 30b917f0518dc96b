namespace Tamberlow.Bake.Painters;

/// <summary>Stones, bricks or planks laid so that they repeat without a seam, and lit from the upper left.</summary>
public sealed class Stonework
{
    private readonly StonePixel[,] pixels;

    /// <param name="owner">The stone that a pixel belongs to, and the pixel's offset from its middle.</param>
    /// <param name="wear">How many pixels of a 5 by 5 square may be other stones' before a corner is worn away.</param>
    private Stonework(int width, int height, int seed, int wear, Func<int, int, (int Stone, Vector2 Offset)> owner)
    {
        (Width, Height) = (width, height);
        var noise = new Noise(seed);
        var owners = Table((x, y) => owner(x, y));
        var joints = Table((x, y) => Differs(x, y, 1, 0) || Differs(x, y, 0, 1)
            || Enumerable.Range(0, 25).Count(i => Differs(x, y, i % 5 - 2, i / 5 - 2)) > wear);
        pixels = Table((x, y) => new StonePixel(
            joints[x, y] ? Tone.Joint
            : Read(joints, x, y - 1) ? Tone.Light
            : Read(joints, x, y + 1) || Read(joints, x + 1, y) ? Tone.Shade
            : Read(joints, x - 1, y) ? Tone.Light
            : Tone.Face,
            owners[x, y].Offset,
            noise.At(owners[x, y].Stone, 1)));

        bool Differs(int x, int y, int dx, int dy) => Read(owners, x + dx, y + dy).Stone != owners[x, y].Stone;
    }

    public int Width { get; }

    public int Height { get; }

    public StonePixel this[int x, int y] => Read(pixels, x, y);

    /// <summary>Natural stones round scattered points. A slant tips them like strata.</summary>
    public static Stonework Rubble(
        int width, int height, int across, int down, int seed, int wear = 11, float slant = 0)
    {
        var noise = new Noise(seed);
        var (size, cell) = (new Vector2(width, height), new Vector2(width / (float)across, height / (float)down));
        Vector2[] middles = [.. Enumerable.Range(0, across * down).Select(i => cell * new Vector2(
            i % across + i / across % 2 * 0.5f + noise.Range(-0.33f, 0.33f), i / across + noise.Range(-0.36f, 0.36f)))];
        return new Stonework(width, height, seed, wear, (x, y) => middles
            .Select(middle => new Vector2(x, y) - middle)
            .Select((offset, stone) => (stone, offset: offset - size * Vector2.Round(offset / size)))
            .MinBy(near => ((near.offset + new Vector2(0, near.offset.X * slant)) / cell).LengthSquared()));
    }

    /// <summary>Courses of the given heights, each cut into about so many blocks of uneven length.</summary>
    public static Stonework Courses(int width, int[] heights, int across, int seed, float uneven = 0.22f, int wear = 15)
    {
        var noise = new Noise(seed);
        float length = width / (float)across;
        return new Stonework(width, heights.Sum(), seed, wear, (x, y) =>
        {
            int course = 0;
            for (; y >= heights[course]; course++)
                y -= heights[course];
            int block = -2;
            while (x >= Start(block + 1))
                block++;
            var middle = new Vector2(Start(block) + Start(block + 1) - 2, heights[course] - 2) / 2;
            return (course * across + (block + across) % across, new Vector2(x, y) - middle);

            int Start(int index) => (int)MathF.Floor(
                length * (index + course % 2 * 0.5f + (noise.At((index + 2 * across) % across, course) * 2 - 1)
                    * uneven));
        });
    }

    /// <summary>
    /// Stones laid to a plan, a letter for each cell of so many pixels and the same letter all over one stone. A stone
    /// may run off one edge and on again at the other. Ragged joints wander by up to so many pixels.
    /// </summary>
    public static Stonework Laid(string[] plan, int cell, int seed, int wear = 15, float ragged = 0)
    {
        var noise = new Noise(seed);
        var (across, down) = (plan[0].Length, plan.Length);
        var size = new Vector2(across, down) * cell;
        var middles = plan
            .SelectMany((row, y) => row.Select((letter, x) => (Letter: letter, Square: new Vector2(x, y))))
            .GroupBy(square => square.Letter)
            .ToDictionary(stone => stone.Key, stone =>
            {
                var first = stone.First().Square;
                var spread = stone.Aggregate(
                    Vector2.Zero, (sum, each) => sum + Nearest(each.Square - first, new(across, down)));
                return (first + spread / stone.Count() + new Vector2(0.5f)) * cell - new Vector2(0.5f);
            });
        var (width, height) = ((int)size.X, (int)size.Y);
        return new Stonework(width, height, seed, wear, (x, y) =>
        {
            var (wanderX, wanderY) = (Wander(x, y), Wander(x + width / 2, y + height / 2));
            char letter = plan[Wrap(y + wanderY, height) / cell][Wrap(x + wanderX, width) / cell];
            return (letter, Nearest(new Vector2(x, y) - middles[letter], size));
        });

        int Wander(int x, int y) => (int)MathF.Round((noise.Smooth(x, y, 6, 1, width, height) * 2 - 1) * ragged);

        static int Wrap(int value, int span) => (value % span + span) % span;

        static Vector2 Nearest(Vector2 offset, Vector2 span) => offset - span * Vector2.Round(offset / span);
    }

    /// <summary>Retouches the stones' faces; the joints stay.</summary>
    public Stonework Finished(Func<StonePixel, int, int, Tone> finish)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (pixels[x, y].Tone != Tone.Joint)
                    pixels[x, y] = pixels[x, y] with { Tone = finish(pixels[x, y], x, y) };
            }
        }

        return this;
    }

    /// <summary>Gives the faces pits and flecks.</summary>
    public Stonework Weathered(float amount = 0.27f)
    {
        var noise = new Noise(Width + Height);
        return Finished((pixel, x, y) => noise.Smooth(x, y * 2, 4, 2, Width, Height * 2) switch
        {
            var pit when pit < amount && pixel.Tone != Tone.Shade => pixel.Tone - 1,
            > 0.6f when pixel.Tone == Tone.Light && pixel.Offset.X < 0 => Tone.Glint,
            _ => pixel.Tone,
        });
    }

    /// <summary>Paints with it, from a ramp of one letter for each <see cref="Tone"/>.</summary>
    public Brush In(Ink[] ramp) => (x, y) => ramp[(int)this[x, y].Tone];

    private T[,] Table<T>(Func<int, int, T> valueAt)
    {
        var table = new T[Width, Height];
        for (int i = 0; i < Width * Height; i++)
            table[i % Width, i / Width] = valueAt(i % Width, i / Width);
        return table;
    }

    private T Read<T>(T[,] table, int x, int y) => table[(x % Width + Width) % Width, (y % Height + Height) % Height];
}
