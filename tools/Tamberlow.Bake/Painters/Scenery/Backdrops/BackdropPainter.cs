namespace Tamberlow.Bake.Painters;

/// <summary>
/// A world's sky and parallax layers. The camera looks at the middle row; a 16:9 view shows rows 64 to 288, and the
/// widest lens all but the outer 16.
/// </summary>
public abstract class BackdropPainter(string world) : Painter($"backgrounds/{world.ToLowerInvariant()}")
{
    protected const int Width = 480;
    protected const int Height = 352;

    private const int SkyWidth = 96;
    private const int MistSteps = 5;

    protected Noise Noise { get; } = new(world[0]);

    /// <summary>The world's name, as its sprites' keys spell it.</summary>
    public string World => world;

    /// <summary>The layers as content/scenery/backgrounds.yaml draws them, from the back to the front.</summary>
    public virtual IReadOnlyList<string> LayersBackToFront => ["Sky", "Light", "Clouds", "Far", "Middle", "Near"];

    public override void Paint(Sheet sheet)
    {
        // Every pixel of a background is blended over the whole screen, which drawing in software pays for dearly. So
        // each layer keeps only the rows in which it shows: painted, and not behind a solid row of a nearer layer.
        // The layers share their rows, as they all follow the camera up and down, and slide only sideways.
        var layers = Layers().ToDictionary();
        var hidden = new bool[Height];
        var shown = new List<BakedSprite>();
        foreach (string name in LayersBackToFront.Reverse())
        {
            var layer = layers[name];
            var (left, top, right, bottom) = ShownPart(layer, hidden);
            var pivot = new Vector2(layer.Width / 2f - left, bottom - Height);
            var part = layer.Cropped(left, top, right - left, bottom - top);
            shown.Add(new BakedSprite($"Backgrounds/{world}/{name}", part, pivot, default));
            for (int y = 0; y < Height; y++)
                hidden[y] |= Enumerable.Range(0, layer.Width).All(x => layer[x, y].IsOpaque);
        }

        foreach (var sprite in Enumerable.Reverse(shown))
            sheet.Add(sprite);
    }

    /// <summary>
    /// The rows from the first to the last that are painted and not hidden. A layer that repeats sideways keeps its
    /// whole width; one that does not, such as a sun, loses its clear columns too.
    /// </summary>
    /// <remarks>
    /// A row or column more is kept on each side: clear, so that a pixel on the very edge still samples nothing, or
    /// hidden, so that rounding never opens a gap between this layer and the nearer one.
    /// </remarks>
    private static (int Left, int Top, int Right, int Bottom) ShownPart(Picture layer, bool[] hidden)
    {
        var (rows, columns) = (Enumerable.Range(0, Height), Enumerable.Range(0, layer.Width));
        bool Shows(int y) => !hidden[y] && columns.Any(x => layer.IsPainted(x, y));
        bool HasPaint(int x) => rows.Any(y => layer.IsPainted(x, y));
        var (top, bottom) = (rows.First(Shows) - 1, rows.Last(Shows) + 2);
        var (left, right) = layer.WrapX ? (0, layer.Width) : (columns.First(HasPaint) - 1, columns.Last(HasPaint) + 2);
        return (Math.Max(left, 0), Math.Max(top, 0), Math.Min(right, layer.Width), Math.Min(bottom, Height));
    }

    /// <summary>The layers in the order in which they are painted, which decides what chance gives each.</summary>
    protected abstract IEnumerable<(string Name, Picture Picture)> Layers();

    protected static Picture Layer() => new(Width, Height) { WrapX = true };

    /// <summary>A gradient between two rows, in bands with dithered seams.</summary>
    protected static Picture Sky(Ink[] stops, int from, int to)
    {
        const int bandsPerStop = 3;
        Ink[] bands = [.. Enumerable.Range(0, (stops.Length - 1) * bandsPerStop + 1).Select(band => Ink.Mix(
            stops[band / bandsPerStop], stops[Math.Min(band / bandsPerStop + 1, stops.Length - 1)],
                band % bandsPerStop / (float)bandsPerStop))];
        return new Picture(SkyWidth, Height) { WrapX = true }.Fill((x, y) =>
            Dither.Shade(bands, (y - from) / (float)(to - from), x, y, 0.35f));
    }

    /// <summary>Lets a layer sink into mist between two rows.</summary>
    protected static Picture Misted(Picture layer, Ink mist, int from, int to, float most = 1) => layer.Shade((x, y) =>
    {
        float steps = Math.Clamp((y - from) / (float)(to - from), 0, 1) * MistSteps;
        int step = (int)steps + (Dither.Covers(x, y, (steps % 1 - 0.7f) / 0.3f) ? 1 : 0);
        return Ink.Mix(layer[x, y], mist, most * step / MistSteps);
    });

    /// <summary>A sun or a moon in rings of its own light.</summary>
    protected static Picture Orb(int centreX, int centreY, float radius, Ink body, Ink halo)
    {
        var picture = new Picture(Width, Height);
        for (int ring = 3; ring > 0; ring--)
            picture.Ellipse(centreX, centreY, radius + ring * ring * 2 + 2, radius + ring * ring * 2 + 2,
                Ink.Faded(halo, 0.11f));
        return picture.Ellipse(centreX, centreY, radius, radius, body);
    }

    /// <summary>A tower with battlements or a pointed roof. The ramp is shade, wall, lit wall and window.</summary>
    protected static void Tower(Picture layer, int centreX, int top, int width, Ink[] ramp, int roof = 0)
    {
        int left = centreX - width / 2;
        Brush wall = (x, _) => ramp[x < left + width / 4 ? 2 : x < left + width * 2 / 3 ? 1 : 0];
        layer.Rect(left, top, width, Height - top, wall).Rect(left - 1, top, width + 2, 4, wall)
            .Rect(left, top + 4, width, 1, ramp[0]);
        if (roof > 0)
            layer.Polygon((x, _) => ramp[x < centreX - 1 ? 1 : 0],
                (left - 3, top), (centreX, top - roof), (left + width + 3, top));
        else
            layer.Rect(left - 1, top - 3, width + 2, 3, (x, y) => (x - left + 1) % 5 < 3 ? wall(x, y) : null);
        for (int floor = 0; floor < 2; floor++)
            layer.Rect(centreX - 1 - floor, top + 9 + floor * 13, width > 12 ? 2 : 1, 4, ramp[3]);
    }

    /// <summary>A number from -1 to 1 that rolls along the layer and repeats with it.</summary>
    protected float Roll(int x, int salt, float size, int octaves = 2) =>
        Noise.Smooth(x, salt * size * 3, size, octaves, Width) * 2 - 1;

    /// <summary>Land below a skyline, with a lit rim.</summary>
    protected static Picture Land(Picture layer, Func<int, float> skyline, Ink body, Ink rim)
    {
        for (int x = 0; x < Width; x++)
        {
            int top = (int)skyline(x);
            layer.Rect(x, top, 1, Height - top, body).Rect(x, top, 1, 2, rim);
        }

        return layer;
    }

    /// <summary>A peak with a crooked ridge. The ramp is shade and light, then the same for snow.</summary>
    protected void Mountain(Picture layer, int peakX, int peakY, float spread, Ink[] ramp, int snowDepth = 0)
    {
        for (int y = peakY; y < Height; y++)
        {
            int down = y - peakY;
            float Jag(int salt, float size) =>
                (Noise.Smooth(peakX * 7 + salt * 99, y, size, 2) - 0.5f) * Math.Min(down * 1.3f, 26);
            int left = (int)(peakX - down * spread + Jag(0, 16));
            int right = (int)(peakX + down * spread + Jag(1, 16));
            float ridge = peakX + down * 0.18f + Jag(2, 9);
            layer.Rect(left, y, Math.Min(right - left + 1, Width), 1, (x, row) =>
            {
                float gully = Noise.Smooth(x + (x < ridge ? down : -down) * spread * 0.6f, row * 0.25f, 7);
                bool lit = x < ridge ? gully > 0.24f : gully > 0.86f;
                return ramp[(lit ? 1 : 0) + (down < snowDepth * (0.4f + gully) ? 2 : 0)];
            });
        }
    }

    /// <summary>A heap of cloud on a flat base. The ramp is shade, body and light.</summary>
    protected void Cloud(Picture layer, int centreX, int foot, int width, float height, Ink[] ramp)
    {
        for (int tier = 2; tier >= 0; tier--)
        {
            float span = width * (1 - tier * 0.36f);
            for (float along = 0.06f; along < 1; along += Noise.Range(0.28f, 0.46f) * height / span)
            {
                float radius = height * (0.1f + Noise.Range(0.12f, 0.24f) * MathF.Sin(along * MathF.PI));
                Puff(layer, centreX + (along - 0.5f) * span - tier * 3, foot - 2 - tier * height * 0.27f, radius, foot,
                    ramp);
            }
        }
    }

    /// <summary>Rows of billows, from one row down to the bottom.</summary>
    protected Picture CloudSea(Picture layer, int top, float radius, Ink[] ramp, int rows = 3)
    {
        for (int row = 0; row < rows; row++)
        {
            int level = top + (int)(row * radius * 1.3f);
            Land(layer, _ => level + radius, ramp[1], ramp[1]);
            for (int x = 0; x < Width; x += (int)Noise.Range(radius * 0.9f, radius * 1.9f))
                Puff(layer, x, level + radius * (0.5f + Roll(x, top + row, 60)), radius * Noise.Range(0.6f, 1.2f),
                    Height, [ramp[1], ramp[1], ramp[2]]);
        }

        return layer;
    }

    private static void Puff(Picture layer, float centreX, float centreY, float radius, int foot, Ink[] ramp) =>
        layer.Ellipse(centreX, centreY, radius * 1.35f, radius, (x, y) =>
        {
            var fromShade = new Vector2((x - centreX - radius * 0.25f) / 1.35f, y - centreY - radius * 0.4f);
            bool lit = fromShade.Length() > radius * 0.9f && layer[x, y] != ramp[1];
            return y >= foot ? null : ramp[y >= foot - 3 ? 0 : lit ? 2 : 1];
        });
}
