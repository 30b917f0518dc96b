namespace Tamberlow.Game.Level;

/// <summary>A level designer's aid: the outline of a collider, for an editor to draw. The game shows nothing.</summary>
public abstract class ColliderOutline : Component
{
    public bool Show = true;
    public Color Color = new(0, 1, 1);

    /// <summary>The corners of the closed outline in the world; none while it is hidden.</summary>
    public Vector2[] Outline() => Show ? Corners() : [];

    protected abstract Vector2[] Corners();
}
