namespace Tamberlow.Bake.Painters;

/// <summary>One pixel of a <see cref="Stonework"/>.</summary>
/// <param name="Offset">From the middle of its stone.</param>
/// <param name="Chance">A number from 0 to 1 that the whole stone shares.</param>
public readonly record struct StonePixel(Tone Tone, Vector2 Offset, float Chance);
