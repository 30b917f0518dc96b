/*
 * Stores an object's local placement and derives its world matrix only when that is needed. A
 * change marks the object and its descendants stale; the next read of LocalToWorld or
 * TransformVersion recomputes it, bringing its ancestors up to date first. A fresh object
 * therefore has only fresh ancestors, which lets Invalidate stop at an object that is already
 * stale.
 */
namespace Tamberlow.Engine.Scenes;

public sealed partial class SceneObject
{
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Matrix3x2 localToWorld;
    private bool stale = true;
    private int version;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>Breaks ties in drawing order: higher is further back. It moves nothing.</summary>
    public float Z { get; set; }

    public Vector2 Position
    {
        get => Parent is null ? localPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        // Under a parent at 30 degrees with scale (-1, 1), a local 20 reads as 30 - 20 = 10;
        // setting 10 stores (10 - 30) * -1 = 20 again.
        get => Parent is null ? localRotation : Parent.Rotation + localRotation * Parent.Handedness;
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    /// <summary>The product of the local scales from the root down.</summary>
    public Vector2 Scale => Parent is null ? localScale : Parent.Scale * localScale;

    public ref readonly Matrix3x2 LocalToWorld
    {
        get
        {
            if (stale)
                Recompute();
            return ref localToWorld;
        }
    }

    /// <summary>Changes whenever the object or an ancestor has moved, so that derived shapes can be cached.</summary>
    public int TransformVersion
    {
        get
        {
            // The version advances only in Recompute, so a pending change must be worked in first;
            // several changes between reads count as one.
            if (stale)
                Recompute();
            return version;
        }
    }

    // A mirrored parent turns its children the other way round.
    private float Handedness => Mathx.Sign(Scale.X * Scale.Y);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>
    /// A matrix with a zero scale has no inverse, and the answer is then the local origin.
    /// </summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    private void Place(Vector2 position, float rotation, Vector2 scale)
    {
        Position = position;
        Rotation = rotation;
        var parentScale = Parent?.Scale ?? Vector2.One;
        // Dividing by zero would store infinity or NaN, so the local scale then stays as it is.
        if (parentScale.X != 0 && parentScale.Y != 0)
            LocalScale = scale / parentScale;
    }

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    private void Recompute()
    {
        // The order matters: scale, rotation, translation, then the parent. A child at (1, 0)
        // under an unrotated root at (10, 0) with scale 2 lands at (12, 0).
        localToWorld = Matrix3x2.CreateScale(localScale);
        if (localRotation != 0)
            localToWorld *= Matrix3x2.CreateRotation(localRotation * Mathx.Deg2Rad);
        localToWorld.Translation = localPosition;
        if (Parent is not null)
            localToWorld *= Parent.LocalToWorld;
        stale = false;
        version++;
    }
}
