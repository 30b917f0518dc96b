namespace Tamberlow.Bake.Painters;

/// <summary>The arcs that a sword leaves. Their outer edges are the edges of the hero's hit boxes.</summary>
public sealed class SlashPainter() : Painter("hero/slashes")
{
    private static readonly Ink[] Steel = Palette.Ramp("wwpo");
    private static readonly Ink[] Gold = Palette.Ramp("wFED");

    // The part of the sweep that each frame shows, from 0 (where the stroke began) to 1, and its girth.
    private static readonly (float Tail, float Tip, float Girth)[] Frames =
        [(0f, 0.8f, 0.8f), (0.05f, 1f, 1f), (0.3f, 1f, 0.7f), (0.55f, 1f, 0.4f), (0.78f, 1f, 0.22f)];

    public override void Paint(Sheet sheet)
    {
        sheet.AddFrames("Fx/Slash", Frames.Length, frame => Crescent(48, 28, 15, Steel, frame));
        sheet.AddFrames("Fx/SlashBack", Frames.Length, frame => Crescent(48, 28, 17, Gold, frame).FlippedY());
        sheet.AddFrames(
            "Fx/SlashUp", Frames.Length, frame => Crescent(28, 32, 10, Steel, frame).Turned().FlippedY());
        sheet.AddFrames("Fx/GreatSlash.Ember", Frames.Length, frame => Crescent(76, 84, 22, Gold, frame));
        sheet.AddFrames("Fx/GreatSlash.Frost", Frames.Length, frame => Crescent(88, 76, 24, Steel, frame));
    }

    /// <summary>A stroke from the top round the right side to the bottom, thickest just behind its tip.</summary>
    private static Picture Crescent(int width, int height, float thickness, Ink[] edgeToCore, int frame)
    {
        const float CentreShare = 0.3f;
        const float HalfSweep = 1.6f;
        var (tail, tip, girth) = Frames[frame];
        var reach = width * (1 - CentreShare);
        return Picture.From(width, height, (x, y) =>
        {
            var across = (x + 0.5f - width * CentreShare) / reach;
            var down = (y + 0.5f) / height * 2 - 1;
            var sweep = (MathF.Atan2(down, across) / HalfSweep + 1) / 2;
            var along = (sweep - tail) / (tip - tail);
            if (along is <= 0 or >= 1)
                return null;

            var swell = MathF.Sin(MathF.Pow(along, 1.35f) * MathF.PI);
            var depth = (1 - MathF.Sqrt(across * across + down * down)) * reach / (thickness * girth * swell + 0.6f);
            return depth is < 0 or >= 1 ? null : edgeToCore[(int)(depth * edgeToCore.Length)];
        });
    }
}
