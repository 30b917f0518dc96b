namespace Tamberlow.Game.Level;

/// <summary>Marks a collider for tools that draw levels. The game itself shows nothing.</summary>
public abstract class ColliderOutline : Component
{
    public bool Show = true;
    public Color Color = new(0, 1, 1);

    /// <summary>The corners of the closed outline in the world; none while it is hidden.</summary>
    public Vector2[] Outline() => Show ? Corners() : [];

    protected abstract Vector2[] Corners();
}
