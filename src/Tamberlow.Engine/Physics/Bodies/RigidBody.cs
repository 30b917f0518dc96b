namespace Tamberlow.Engine.Physics;

/// <summary>Lets the physics move an object. Its shape is the solid colliders on it and on its descendants.</summary>
public sealed partial class RigidBody : Component
{
    private Vector2 force;

    /// <summary>A body that stops being dynamic comes to rest, so that it stays where it is put.</summary>
    public BodyType BodyType
    {
        get;
        set
        {
            if (field == BodyType.Dynamic && value != field)
                Halt();

            field = value;
        }
    }

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    public float GravityScale { get; set; } = 1;

    public float Mass { get; set; } = 1;

    public float LinearDamping { get; set; }

    public float AngularDamping { get; set; } = 0.05f;

    public bool FreezeRotation { get; set; }

    /// <summary>While off, the body neither moves nor stops others, and it forgets its motion.</summary>
    public bool Simulated
    {
        get;
        set
        {
            if (field && !value)
                Halt();

            field = value;
        }
    } = true;

    public void AddForce(Vector2 push, ForceMode mode = ForceMode.Force)
    {
        if (BodyType != BodyType.Dynamic)
            return;

        if (mode == ForceMode.Impulse)
            Velocity += push / Mass;
        else
            force += push;
    }

    protected override void OnEnable() => Stage.Current.Service<PhysicsWorld>().Simulation.Add(this);

    protected override void OnDisable()
    {
        Halt();
        Stage.Current.Service<PhysicsWorld>().Simulation.Remove(this);
    }

    protected override void OnDestroy() => solverBody?.World?.Remove(solverBody);

    private void Halt()
    {
        (Velocity, AngularVelocity) = (Vector2.Zero, 0);
        force = Vector2.Zero;
    }
}
