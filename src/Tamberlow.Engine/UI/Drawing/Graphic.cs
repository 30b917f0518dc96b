namespace Tamberlow.Engine.UI;

/// <summary>Something that a canvas paints in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Keeps the pointer from whatever lies under it. Controls do that without being told.</summary>
    public bool BlocksPointer { get; set; }

    internal abstract void Draw(in Painter painter, Rect area);
}
