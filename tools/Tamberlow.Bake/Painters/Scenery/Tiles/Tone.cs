namespace Tamberlow.Bake.Painters;

/// <summary>The steps of a building material's ramp, darkest first.</summary>
public enum Tone
{
    Joint,
    Shade,
    Face,
    Light,
    Glint,
}
