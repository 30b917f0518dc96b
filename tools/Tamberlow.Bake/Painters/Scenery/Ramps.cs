namespace Tamberlow.Bake.Painters;

/// <summary>Ramps for scenery, which keeps behind the characters by sitting between the palette's colours.</summary>
public static class Ramps
{
    /// <summary>Colours parted by spaces; two letters together, as in "ab", are the colour halfway between.</summary>
    public static Ink[] Of(string colours) =>
        [.. colours.Split(' ').Select(letters => Ink.Mix(letters[0], letters[^1], 0.5f))];

    /// <summary>The ramp as seen through air of that colour.</summary>
    public static Ink[] Hazed(this Ink[] ramp, Ink air, float amount) =>
        [.. ramp.Select(ink => Ink.Mix(ink, air, amount))];

    /// <summary>The step at a place from 0 to 1, without dithering.</summary>
    public static Ink At(this Ink[] ramp, float place) =>
        ramp[Math.Clamp((int)(place * ramp.Length), 0, ramp.Length - 1)];
}
