namespace Tamberlow.Engine.Graphics;

/// <summary>The rectangle that a <see cref="FollowRig"/> keeps the view inside.</summary>
public sealed class CameraBounds : Component
{
    /// <summary>Relative to the object.</summary>
    public Rect Area;

    public Rect Bounds => Area.Transformed(SceneObject.LocalToWorld);

    /// <summary>The nearest centre whose view stays inside; the middle, where the view is the larger.</summary>
    public Vector2 Confine(Vector2 centre, Vector2 viewExtents)
    {
        var bounds = Bounds;
        var slack = Vector2.Max(bounds.Extents - viewExtents, Vector2.Zero);
        return Vector2.Clamp(centre, bounds.Center - slack, bounds.Center + slack);
    }
}
