namespace Tamberlow.Engine.Physics;

/// <summary>A ray of limited length. Distances along it are measured in lengths of its direction.</summary>
internal readonly record struct Segment(Vector2 Origin, Vector2 Direction, float Length)
{
    public Vector2 At(float distance) => Origin + (Direction * distance);

    public Segment Transformed(in Matrix3x2 matrix) =>
        new(Vector2.Transform(Origin, matrix), Vector2.TransformNormal(Direction, matrix), Length);

    /// <summary>A cheap test that is false only when the ray cannot reach the rectangle.</summary>
    public bool MayReach(in Rect bounds)
    {
        var end = At(MathF.Min(Length, float.MaxValue));
        return bounds.Overlaps(new Rect(Vector2.Min(Origin, end), Vector2.Max(Origin, end)));
    }
}
