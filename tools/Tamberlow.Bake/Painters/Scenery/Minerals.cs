namespace Tamberlow.Bake.Painters;

/// <summary>Crystals, boulders and arches. Ramps run from dark to light.</summary>
public static class Minerals
{
    /// <summary>A blunt prism with three faces that grows from a point, leaning by so many degrees.</summary>
    public static Picture Crystal(this Picture picture, float footX, float footY, float length, float lean, Ink[] ramp)
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(lean)) * Matrix3x2.CreateTranslation(footX, footY);
        float half = 1.5f + length * 0.13f;
        float shoulder = length - half;
        return picture
            .Polygon(ramp[0], At(-0.7f * half - 1, -2), At(-half - 1, shoulder), At(0, length + 1.4f),
                At(half + 1, shoulder), At(0.7f * half + 1, -2))
            .Polygon(ramp[1], At(-0.7f * half, -2), At(-half, shoulder), At(0, length), At(half, shoulder),
                At(0.7f * half, -2))
            .Polygon(ramp[2], At(-0.7f * half, -2), At(-half, shoulder), At(0, length), At(0.4f * half, shoulder - 1),
                At(0.3f * half, -2))
            .Polygon(ramp[3], At(-0.7f * half, 0), At(-half, shoulder), At(-0.35f * half, shoulder - 1),
                At(-0.4f * half, length * 0.2f))
            .Polygon(ramp[4], At(-half, shoulder), At(0, length), At(0.4f * half, shoulder - 1),
                At(-0.35f * half, shoulder - 1));

        (float, float) At(float across, float along) =>
            Vector2.Transform(new Vector2(across, -along), turn) is var point ? (point.X, point.Y) : default;
    }

    /// <summary>Five crystals fanning out from one root.</summary>
    public static Picture Cluster(
        this Picture picture, float footX, float footY, float height, Ink[] ramp, float lean = 0) => picture
        .Crystal(footX - height * 0.1f, footY, height * 0.68f, lean - 24, ramp)
        .Crystal(footX + height * 0.12f, footY, height * 0.76f, lean + 22, ramp)
        .Crystal(footX, footY, height, lean - 3, ramp)
        .Crystal(footX - height * 0.14f, footY, height * 0.36f, lean - 50, ramp)
        .Crystal(footX + height * 0.1f, footY, height * 0.4f, lean + 44, ramp);

    /// <summary>A rock with a lit top, a front and a shaded side, standing on a line.</summary>
    public static Picture Boulder(this Picture picture, float left, float foot, float width, float height, Ink[] ramp)
    {
        return picture
            .Polygon(ramp[1], At(0.04f, 0), At(0, 0.4f), At(0.2f, 0.88f), At(0.55f, 1), At(0.84f, 0.78f), At(1, 0.3f),
                At(0.96f, 0))
            .Polygon(ramp[2], At(0.1f, 0.1f), At(0, 0.4f), At(0.2f, 0.88f), At(0.7f, 0.7f), At(0.62f, 0.2f))
            .Polygon(ramp[3], At(0.06f, 0.55f), At(0.2f, 0.88f), At(0.55f, 1), At(0.8f, 0.8f), At(0.6f, 0.62f),
                At(0.3f, 0.66f));

        (float, float) At(float across, float up) => (left + across * width, foot - up * height);
    }

    /// <summary>The shape of a doorway or window: upright sides under a round or a pointed head.</summary>
    public static Picture Arched(
        this Picture picture, float centreX, int top, float halfWidth, int height, Brush brush, float point = 0)
    {
        float radius = halfWidth + point;
        float spring = top + MathF.Sqrt(radius * radius - point * point);
        return picture.Rect((int)(centreX - halfWidth) - 1, top, (int)halfWidth * 2 + 3, height, (x, y) =>
            new Vector2(MathF.Abs(x + 0.5f - centreX) + point, MathF.Max(spring - y - 0.5f, 0)).Length() <= radius
                ? brush(x, y)
                : null);
    }

    /// <summary>Lays moss or snow on every upward face. The ramp runs from the top down.</summary>
    public static Picture Topped(this Picture picture, Ink[] ramp, int thickness, float bare = 0)
    {
        var shape = picture.Copy();
        var noise = new Noise(picture.Width);
        return picture.Shade((x, y) =>
        {
            float reach = (noise.Smooth(x, y / 4f, 5) * 0.8f + 0.3f - bare) * thickness;
            int depth = 0;
            while (depth < reach && shape.IsPainted(x, y - depth - 1))
                depth++;
            return depth < reach ? ramp.At(depth / reach) : null;
        });
    }
}
