namespace Tamberlow.Game.Level;

/// <summary>Outlines the box collider on its object, without the object's rotation and scale.</summary>
public sealed class DrawBoxCollider : ColliderOutline
{
    protected override Vector2[] Corners()
    {
        if (Get<BoxCollider>() is not { } collider)
            return [];

        var box = Rect.FromCenter(Position + collider.Offset, collider.Size);
        return [box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)];
    }
}
