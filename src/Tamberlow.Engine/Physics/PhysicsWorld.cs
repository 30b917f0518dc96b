/*
 * Runs a stage's physics in a fixed order: Step moves the bodies, collects the overlapping pairs
 * with at least one trigger, and only then lets the contact tracker call components. Callbacks can
 * switch colliders off, and the search reads spans over the index's lists, so those lists must not
 * change before it ends. Which layers are compared comes from a matrix built once in the
 * constructor.
 */
namespace Tamberlow.Engine.Physics;

/// <summary>A stage's physics: its colliders, its rigid bodies and the contacts between them.</summary>
public sealed class PhysicsWorld
{
    private readonly int[] meets;
    private readonly ContactTracker contacts = new();

    public PhysicsWorld()
    {
        Settings = Content.Find<PhysicsSettings>(PhysicsSettings.AssetKey) ?? new PhysicsSettings();
        meets = Settings.BuildMatrix();
        Simulation = new Simulation(this);
    }

    internal PhysicsSettings Settings { get; }

    internal ColliderIndex Colliders { get; } = new();

    internal Simulation Simulation { get; }

    /// <summary>Moves the bodies, then tells components of the trigger contacts that ended, began and went on.</summary>
    public void Step()
    {
        Simulation.Step(Clock.PhysicsStep);
        FindTriggerContacts();
        contacts.Deliver();
    }

    internal LayerMask LayersMeeting(int layer) => new(meets[layer]);

    private void FindTriggerContacts()
    {
        for (var layer = 0; layer < meets.Length; layer++)
        {
            // The matrix is symmetric, so starting at the layer itself visits each pair of layers
            // once.
            for (var other = layer; other < meets.Length && !Colliders.On(layer).IsEmpty; other++)
            {
                if (LayersMeeting(layer).Contains(other))
                    FindTriggerContacts(Colliders.On(layer), Colliders.On(other), layer == other);
            }
        }
    }

    private void FindTriggerContacts(ReadOnlySpan<Collider> some, ReadOnlySpan<Collider> others, bool sameLayer)
    {
        for (var i = 0; i < some.Length; i++)
        {
            var collider = some[i];
            var bounds = collider.Bounds;
            // Within one layer only later colliders are taken, or each pair would come up twice
            // and a collider would meet itself.
            foreach (var other in sameLayer ? others[(i + 1)..] : others)
            {
                if ((collider.IsTrigger || other.IsTrigger)
                    && Shape.BoundsOverlap(bounds, other.Bounds)
                    && !BelongTogether(collider, other)
                    && collider.Overlaps(other))
                {
                    contacts.Add(collider, other);
                }
            }
        }
    }

    /// <summary>
    /// Without the null check, two colliders that both lack a body would count as sharing one.
    /// </summary>
    private static bool BelongTogether(Collider a, Collider b) =>
        a.SceneObject == b.SceneObject || (a.Body is not null && a.Body == b.Body);
}
