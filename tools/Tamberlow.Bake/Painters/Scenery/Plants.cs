namespace Tamberlow.Bake.Painters;

/// <summary>Leaves, boughs and needles, for props and for distant woods alike. Ramps run from dark to light.</summary>
public static class Plants
{
    private static readonly Stonework Leaves = Stonework.Rubble(48, 48, 11, 15, seed: 9, slant: 0.3f);

    /// <summary>A clump of foliage. Whole leaves are in or out and take one shade, so its edge is leafy.</summary>
    public static Picture Clump(this Picture picture, float centreX, float centreY, float radius, Ink[] ramp) =>
        picture.Ellipse(centreX, centreY, radius + 4, radius + 4, (x, y) =>
        {
            var leaf = Leaves[x, y];
            var place = (new Vector2(x - centreX, y - centreY) - leaf.Offset) / new Vector2(radius, radius * 0.78f);
            return place.LengthSquared() > 1
                ? null
                : ramp.At(0.48f - place.X * 0.2f - place.Y * 0.46f + (leaf.Chance - 0.5f) * 0.22f);
        });

    /// <summary>A tapering limb through some points, lit from the left and streaked like bark.</summary>
    public static Picture Bough(
        this Picture picture, float fromRadius, float toRadius, Ink[] ramp, params (float X, float Y)[] path)
    {
        var bark = new Noise(2);
        (float Shift, float Share, int Step)[] coats = [(0, 1, 0), (-0.25f, 0.7f, 1), (-0.55f, 0.3f, 2)];
        foreach (var (shift, share, step) in coats)
        {
            for (int i = 0; i + 1 < path.Length; i++)
            {
                picture.Stroke(Point(i), Point(i + 1), Radius(i) * share, Radius(i + 1) * share,
                    (x, y) => ramp[step > 0 && bark.Smooth(x * 5, y, 7) < 0.3f ? step - 1 : step]);
            }

            Vector2 Point(int index) => new Vector2(path[index].X, path[index].Y) + new Vector2(shift * Radius(index));
        }

        return picture;

        float Radius(int index) => float.Lerp(fromRadius, toRadius, index / (path.Length - 1f));
    }

    /// <summary>A fir in drooping tiers, each with its load of snow. Both ramps have a shaded and a lit step.</summary>
    public static Picture Fir(this Picture picture, int centreX, int foot, int height, Ink[] needles, Ink[] snow)
    {
        var noise = new Noise(height);
        int tiers = Math.Clamp(height / 13, 3, 7);
        float drop = height * 0.9f / (tiers + 0.7f);
        for (int tier = tiers - 1; tier >= 0; tier--)
        {
            float top = foot - height + tier * drop;
            float reach = height * 0.27f * (tier + 1.3f) / tiers;
            picture.Rect(centreX - (int)reach, (int)top, (int)reach * 2 + 1, (int)(drop * 2), (x, y) =>
            {
                float side = (x - centreX) / reach;
                float down = (y - top) / (drop * 1.7f);
                float ragged = noise.Smooth(x - centreX + 64, tier * 9, 2.5f) * 0.26f;
                if (down < MathF.Pow(MathF.Abs(side), 0.85f) * 0.9f || down > 0.84f + ragged)
                    return null;
                int lit = side < 0.25f - ragged * 2 ? 1 : 0;
                bool sheltered = tier > 0 && down < 0.52f && MathF.Abs(side) < 0.4f;
                bool laden = down < 0.56f + ragged + MathF.Abs(side) * 0.14f;
                return sheltered ? needles[0] : laden ? snow[lit] : needles[lit];
            });
        }

        return picture;
    }
}
