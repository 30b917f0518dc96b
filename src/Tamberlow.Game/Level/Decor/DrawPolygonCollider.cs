namespace Tamberlow.Game.Level;

/// <summary>Outlines the polygon collider on its object.</summary>
public sealed class DrawPolygonCollider : ColliderOutline
{
    protected override Vector2[] Corners() =>
        Get<PolygonCollider>() is { } collider ? Array.ConvertAll(collider.Points, SceneObject.ToWorld) : [];
}
