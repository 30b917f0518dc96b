/*
 * Packs layer numbers 0 to 31 into the bits of an int, so that sets combine and test with single
 * bitwise operations.
 */
namespace Tamberlow.Engine.Scenes;

/// <summary>A set of physics layers, one bit each.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask None => default;

    public static LayerMask All => new(~0);

    public bool IsEmpty => Value == 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        // Layers 0 and 3 give 1 | 8 = 9; an unknown name throws, and no names give an empty mask.
        int bits = 0;
        foreach (string name in names)
            bits |= 1 << Layers.Index(name);
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Value & 1 << layer) != 0;
}
