namespace Tamberlow.Engine.Physics;

/// <summary>An area that queries find, that reports trigger contacts and that rigid bodies bump into.</summary>
public abstract class Collider : Component
{
    private PhysicsWorld? world;
    private int measuredPlacement;
    private Rect bounds;
    private int measuredRevision = -1;

    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    public float Friction { get; set; } = 0.4f;

    public float Bounciness { get; set; }

    /// <summary>The rigid body on this object or the nearest one above it, as of the last enabling.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>The upright rectangle round the collider, in the world. It holds while disabled too.</summary>
    public Rect Bounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    /// <summary>
    /// Tells one spell of being live from the next, so that a reused object is met anew. 0 while off.
    /// </summary>
    internal int Ticket { get; set; }

    internal int IndexedLayer { get; set; }

    /// <summary>Rises whenever the collider's own shape changes.</summary>
    internal int Revision { get; private set; }

    private PhysicsWorld World => world ??= Stage.Current.Service<PhysicsWorld>();

    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>
    /// Finds the other colliders that overlap this one. A collider that is not live overlaps nothing.
    /// </summary>
    public int Overlap(ContactFilter filter, Span<Collider> results)
    {
        if (Ticket == 0)
            return 0;

        var count = 0;
        foreach (var other in World.Colliders.Matching(filter))
        {
            if (count < results.Length && other != this && Overlaps(other))
                results[count++] = other;
        }

        return count;
    }

    internal abstract bool Overlaps(in Shape shape);

    internal abstract bool Overlaps(Collider other);

    internal abstract bool Cast(in Segment ray, out Crossing crossing);

    /// <summary>Files the collider under its object's new layer.</summary>
    internal void FollowLayer()
    {
        if (Ticket != 0 && IndexedLayer != SceneObject.Layer)
        {
            World.Colliders.Remove(this);
            World.Colliders.Add(this);
        }
    }

    protected override void OnEnable()
    {
        Body = GetInParents<RigidBody>();
        Body?.Attach(this);
        World.Colliders.Add(this);
    }

    protected override void OnDisable() => World.Colliders.Remove(this);

    protected override void OnDestroy()
    {
        Body?.Detach(this);
        World.Simulation.Forget(this);
    }

    /// <summary>Lays the shape out in the world and returns its bounds.</summary>
    private protected abstract Rect Measure(in Matrix3x2 localToWorld);

    private protected void Refresh()
    {
        if (Revision != measuredRevision || SceneObject.TransformVersion != measuredPlacement)
        {
            (measuredPlacement, measuredRevision) = (SceneObject.TransformVersion, Revision);
            bounds = Measure(SceneObject.LocalToWorld);
        }
    }

    private protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Revision++;
        }
    }
}
