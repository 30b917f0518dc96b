namespace Tamberlow.Engine.Tiles;

/// <summary>Where and how often a <see cref="Dressing"/> puts one kind of prop.</summary>
public sealed class DressingRule
{
    /// <summary>One of these is picked for each place.</summary>
    public Sprite[] Sprites = [];

    /// <summary>For props that move or glow; used in place of sprites.</summary>
    public Template[] Templates = [];

    public DressingPlace On;

    /// <summary>For each place that fits.</summary>
    public float Chance = 0.2f;

    /// <summary>The cells that the prop needs free.</summary>
    public Vector2Int Size = new(1, 1);

    /// <summary>On a back wall: how many cells above a floor it hangs. Unset, it may hang anywhere.</summary>
    public int? Height;

    /// <summary>The least distance between two props of this rule.</summary>
    public float Spacing;

    /// <summary>True for only in front of a back wall, false for only under the open sky.</summary>
    public bool? Indoors;

    /// <summary>Whether it may share cells with objects and other props, as grass does.</summary>
    public bool Overlaps;

    /// <summary>Whether every second one is mirrored.</summary>
    public bool Mirror = true;

    public Vector2 Offset;
}
