/*
 * Paints a stage's draw list on the CPU into a new RGBA picture of the display's size. Render
 * fills in the background, then lays the quads over it in list order, so later ones cover earlier
 * ones. For each quad, Draw walks the pixels it may touch, maps each back into the quad's unit
 * square, picks one texel and blends it through Load and Store, which work on channels from 0 to
 * 255.
 */
using StbImageWriteSharp;

namespace Tamberlow.Engine.Hosting;

/// <summary>Draws a <see cref="DrawList"/> without a window, as the graphics card would with point sampling.</summary>
public static class SoftwareRenderer
{
    // A hair of overlap, so that a pixel whose centre lies on the edge between two quads is not lost to rounding.
    private const float Overlap = 0.0002f;

    // Just off the middle, so that a sample never falls exactly between two texels.
    private const float SamplePoint = 0.501f;

    public static Texture Render(Stage stage)
    {
        var list = stage.Service<DrawSystem>().Build();
        var picture = new Texture(stage.DisplaySize.X, stage.DisplaySize.Y);
        byte[] pixels = picture.Pixels;
        var background = list.Background;
        for (int i = 0; i < pixels.Length; i += 4)
            Store(pixels.AsSpan(i), new Vector3(background.R, background.G, background.B) * byte.MaxValue);
        foreach (var quad in list.Quads)
            Draw(quad, picture);
        return picture;
    }

    public static void SavePng(Texture picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        new ImageWriter().WritePng(
            picture.Pixels, picture.Width, picture.Height, ColorComponents.RedGreenBlueAlpha, file);
    }

    private static void Draw(Quad quad, Texture picture)
    {
        var (across, down) = (quad.TopRight - quad.TopLeft, quad.BottomLeft - quad.TopLeft);
        // Takes (0, 0) to the top left, (1, 0) to the top right and (0, 1) to the bottom left, so
        // turned and slanted quads need no case of their own. A quad squashed to no area has no
        // inverse and draws nothing.
        var unitToScreen = new Matrix3x2(across.X, across.Y, down.X, down.Y, quad.TopLeft.X, quad.TopLeft.Y);
        if (!Matrix3x2.Invert(unitToScreen, out var screenToUnit))
            return;

        var unit = new Rect(0, 0, 1, 1).Grown(Overlap);
        // Only the clip bounds the loops, and the index into the target is not checked per row: an
        // x beyond the width would land in the next row.
        var area = unit.Transformed(unitToScreen).Intersection(quad.Clip);
        var tint = new Vector3(quad.Color.R, quad.Color.G, quad.Color.B);
        // The region's far edge belongs to the neighbouring texels. For a region from 0 to 16, a
        // place of 1 is held at 15.999 and reads texel 15, not 16.
        var lastTexel = quad.Region.Max - new Vector2(0.001f);
        var (source, target, stride) = (quad.Texture.Pixels, picture.Pixels, quad.Texture.Width);
        for (int y = (int)area.Min.Y; y < area.Max.Y; y++)
        {
            for (int x = (int)area.Min.X; x < area.Max.X; x++)
            {
                var place = Vector2.Transform(new Vector2(x + SamplePoint, y + SamplePoint), screenToUnit);
                if (!unit.Contains(place))
                    continue;
                var texel = Vector2.Clamp(quad.Region.Min + place * quad.Region.Size, quad.Region.Min, lastTexel);
                var from = source.AsSpan(((int)texel.Y * stride + (int)texel.X) * 4, 4);
                if (from[3] == 0)
                    continue;

                var to = target.AsSpan((y * picture.Width + x) * 4, 4);
                float alpha = from[3] / 255f * quad.Color.A;
                var colour = tint * (quad.Blend == Blend.Silhouette ? new Vector3(byte.MaxValue) : Load(from));
                // Additive keeps all of what lies beneath. White at alpha 0.5 over 200 gives
                // 327.5, capped at 255 by Store; other blends give 127.5 + 100 = 227.5, stored as
                // 228.
                Store(to, colour * alpha + Load(to) * (quad.Blend == Blend.Additive ? 1 : 1 - alpha));
            }
        }
    }

    private static Vector3 Load(Span<byte> pixel) => new(pixel[0], pixel[1], pixel[2]);

    private static void Store(Span<byte> pixel, Vector3 colour)
    {
        // The cast to byte cuts off fractions, so adding a half first rounds to the nearest.
        colour = Vector3.Min(colour + new Vector3(0.5f), new Vector3(byte.MaxValue));
        (pixel[0], pixel[1], pixel[2], pixel[3]) = ((byte)colour.X, (byte)colour.Y, (byte)colour.Z, byte.MaxValue);
    }
}
