namespace Tamberlow.Engine.Physics;

/// <summary>
/// A world transform split into what a rigid body has (place and angle) and what its shapes take (scale).
/// </summary>
internal readonly record struct Pose(Vector2 Position, float Radians, Vector2 Scale)
{
    private const float ScaleTolerance = 1e-3f;

    public bool IsMirrored => Scale.X < 0;

    public Matrix3x2 WorldToBody => Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateRotation(-Radians);

    /// <summary>The angle follows the y axis, so that any mirroring ends up in the x scale.</summary>
    public static Pose Of(in Matrix3x2 matrix)
    {
        var (xAxis, yAxis) = (new Vector2(matrix.M11, matrix.M12), new Vector2(matrix.M21, matrix.M22));
        var scale = new Vector2(xAxis.Length() * Mathx.Sign(matrix.GetDeterminant()), yAxis.Length());
        return new Pose(matrix.Translation, MathF.Atan2(-yAxis.X, yAxis.Y), scale);
    }

    /// <summary>Places an object, whatever its parents' mirroring.</summary>
    public static void Place(SceneObject target, Vector2 position, float radians)
    {
        var up = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        if (target.Parent is { } parent && Matrix3x2.Invert(parent.LocalToWorld, out var toParent))
            up = Vector2.TransformNormal(up, toParent);

        up *= Mathx.Sign(target.LocalScale.Y);
        target.Position = position;
        target.LocalRotation = MathF.Atan2(-up.X, up.Y) * Mathx.Rad2Deg;
    }

    public bool HasScale(Vector2 scale) => Vector2.Distance(Scale, scale) < ScaleTolerance;
}
