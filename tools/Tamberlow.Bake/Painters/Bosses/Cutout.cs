namespace Tamberlow.Bake.Painters;

/// <summary>
/// One part of a large rig, built up from forms that shade themselves. Every part of a figure is drawn where it rests,
/// in pixels from the figure's feet with y up, so that the joints given here are also the rig's.
/// </summary>
/// <param name="reach">How far from the origin the part may extend.</param>
/// <param name="mirrored">Draws everything on the other side, still lit from the upper left.</param>
/// <param name="turn">
/// Degrees anticlockwise to draw the part turned by, round <paramref name="joint"/>: a pose of its own, painted pixel
/// by pixel and still lit from the upper left, rather than a picture turned afterwards.
/// </param>
public sealed class Cutout(int reach, bool mirrored = false, float turn = 0, Vector2 joint = default)
{
    private const int SwellingPasses = 120;
    private const float OverRelaxation = 1.8f;
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, -0.7f, 0.55f));

    private readonly Picture picture = new(2 * reach, 2 * reach);

    /// <summary>Adds a rounded, outlined form. Its ramp runs from shadow to light, in equal bands.</summary>
    /// <param name="grain">Light to add at each point, for scales or folds.</param>
    public Cutout Mould(string ramp, Form form, char edge = 'K', Func<int, int, float>? grain = null)
    {
        var layer = Lit(ramp, form, grain);
        picture.Stamp(edge == Palette.Transparent ? layer : layer.Outline(edge), 0, 0);
        return this;
    }

    /// <summary>Adds a rounded form only where there is paint already, and leaves outlines alone.</summary>
    public Cutout Inlay(string ramp, Form form, Func<int, int, float>? grain = null)
    {
        var layer = Lit(ramp, form, grain);
        Ink outline = Palette.OutlineLetter;
        picture.Shade((x, y) => layer.IsPainted(x, y) && picture[x, y] != outline ? layer[x, y] : null);
        return this;
    }

    public Cutout Flat(string colour, Form form) => Mould(colour, form, Palette.Transparent);

    /// <summary>Veils what has been painted, by an amount from 0 to 1 for each height.</summary>
    public Cutout Mist(Ink air, Func<int, float> amount)
    {
        picture.Shade((x, y) => Ink.Mix(picture[x, y], air, amount(reach - y)));
        return this;
    }

    public Cutout Erase(Form form)
    {
        var mask = new Picture(picture.Width, picture.Height);
        form.Trace(mask, Place);
        picture.Fill((x, y) => mask.IsPainted(x, y) ? Ink.Clear : null);
        return this;
    }

    public Cutout Stamp(Picture detail, int left, int top)
    {
        picture.Stamp(detail, reach + left, reach - top);
        return this;
    }

    public void AddTo(Sheet sheet, string key, float jointX = 0, float jointY = 0)
    {
        var (left, top, right, bottom) = Extent(picture);
        var joint = Place(jointX, jointY);
        var part = picture.Cropped(left, top, right - left, bottom - top);
        sheet.Add(key, part, Pivot.At(joint.X - left, bottom - joint.Y));
    }

    private static (int Left, int Top, int Right, int Bottom) Extent(Picture picture)
    {
        var (left, top, right, bottom) = (picture.Width, picture.Height, 0, 0);
        picture.Shade((x, y) =>
        {
            (left, top) = (Math.Min(left, x), Math.Min(top, y));
            (right, bottom) = (Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            return null;
        });
        return (left, top, right, bottom);
    }

    // The height of a skin stretched over the outline and blown up from behind: a circle becomes half a ball.
    private static float[,] Swell(Picture mask)
    {
        var (left, top, right, bottom) = Extent(mask);
        var skin = new float[mask.Width, mask.Height];
        for (int pass = 0; pass < SwellingPasses; pass++)
        {
            for (int y = top; y < bottom; y++)
            {
                for (int x = left; x < right; x++)
                {
                    if (!mask.IsPainted(x, y))
                        continue;
                    float settled = (skin[x - 1, y] + skin[x + 1, y] + skin[x, y - 1] + skin[x, y + 1] + 1) / 4;
                    skin[x, y] += OverRelaxation * (settled - skin[x, y]);
                }
            }
        }

        return skin;
    }

    private Vector2 Place(float x, float y)
    {
        var at = Turned(new Vector2(mirrored ? -x : x, y), turn);
        return new(reach + at.X, reach - at.Y);
    }

    private Vector2 Turned(Vector2 at, float degrees)
    {
        if (degrees == 0)
            return at;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        var arm = at - joint;
        return joint + new Vector2((arm.X * cos) - (arm.Y * sin), (arm.X * sin) + (arm.Y * cos));
    }

    // Scales and folds turn with the part.
    private float Grain(Func<int, int, float>? grain, int x, int y)
    {
        if (grain is null)
            return 0;
        var at = Turned(new Vector2(x - reach, reach - y), -turn);
        return grain((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }

    private Picture Lit(string colours, Form form, Func<int, int, float>? grain)
    {
        var mask = new Picture(picture.Width, picture.Height);
        form.Trace(mask, Place);
        var ramp = Ramps.Of(colours);
        if (ramp.Length == 1)
            return mask.Shade((_, _) => ramp[0]);

        var skin = Swell(mask);
        float Height(int x, int y) => MathF.Sqrt(3 * Math.Max(skin[x, y], 0));
        return mask.Shade((x, y) =>
        {
            var normal = new Vector3(Height(x - 1, y) - Height(x + 1, y), Height(x, y - 1) - Height(x, y + 1), 2);
            float light = (Vector3.Dot(Vector3.Normalize(normal), Light) + 0.35f) / 1.4f;
            return ramp.At(light + Grain(grain, x, y));
        });
    }
}
