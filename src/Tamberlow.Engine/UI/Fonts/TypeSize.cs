namespace Tamberlow.Engine.UI;

/// <summary>A font size made concrete: a face, and the screen pixels that each of its pixels takes.</summary>
internal readonly record struct TypeSize(Face Face, int Scale)
{
    /// <summary>The font size at which a pixel of the bold face is one UI pixel.</summary>
    public const float Normal = 10;

    /// <summary>Sizes from here up to <see cref="Normal"/> use the slim face, so that they keep whole pixels.</summary>
    public const float SmallestSlim = 7;

    public static TypeSize Of(float fontSize, float pixelsPerUnit, bool bold)
    {
        if (fontSize is >= SmallestSlim and < Normal)
            return new TypeSize(bold ? Face.Bold : Face.Slim, Whole(pixelsPerUnit));

        var scale = fontSize / Normal * pixelsPerUnit;
        return new TypeSize(scale < 1 && !bold ? Face.Slim : Face.Bold, Whole(scale));
    }

    private static int Whole(float scale) => Math.Max(1, (int)(scale + 0.5f));
}
