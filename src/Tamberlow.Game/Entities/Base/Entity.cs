/*
 * Adds to the simple entity a character's further parts, a death event, and probes for walls and
 * ledges. The parts are looked up once in OnCreate; a fetch from the pool resets the base entity
 * first, then the listeners and the combat part. On death the listeners hear of it and the gear is
 * dropped before the base class takes over. The probes share one hit buffer, so its contents hold
 * only until the next probe.
 */
namespace Tamberlow.Game.Entities;

/// <summary>A character: an entity with states, combat, stats and a skin. The base of the hero and the NPCs.</summary>
public class Entity : SimpleEntity
{
    private const float WallProbeLength = 1f;
    private const float LedgeProbeLength = 0.5f;
    private const float FrontProbeInterval = 0.1f;
    private const float BackProbeInterval = 0.5f;

    protected readonly RayHit[] hits = new RayHit[SimpleEntityMovement.QueryBufferSize];

    private bool hasCollidedSolidInFrontCache;
    private float nextSolidCollisionInFrontCheckTime;
    /// <summary>
    /// Starts at 0, which is neither facing, so the first question about the front probes at once.
    /// </summary>
    private int lastFacingWhileCollidedSolidInFront;
    private bool hasCollidedSolidInTheBackCache;
    private float nextSolidCollisionInTheBackCheckTime;

    /// <summary>Raised on death. Listeners are dropped whenever the entity enters or leaves the pool.</summary>
    public event Action? OnDiedEvent;

    public EntityStateMachine StateMachine { get; private set; } = null!;

    public EntityCombat Combat { get; private set; } = null!;

    public EntityMovement Movement { get; private set; } = null!;

    public EntitySkinManagerEntityAccessory? Skin { get; private set; }

    public EntityStats Stats { get; private set; } = null!;

    public EntityView View { get; private set; } = null!;

    public bool IsFacingCollidedSolid => lastFacingWhileCollidedSolidInFront == Facing;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The ! only quiets the compiler: a part that the object lacks is null from here on.
        StateMachine = Get<EntityStateMachine>()!;
        Combat = Get<EntityCombat>()!;
        Skin = Get<EntitySkinManagerEntityAccessory>();
        Stats = Get<EntityStats>()!;
        View = Get<EntityView>()!;
        Movement = Get<EntityMovement>()!;
    }

    /// <summary>Lets go of what the last rays met, as <see cref="SimpleEntityMovement"/> does.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Array.Clear(hits);
    }

    public override void OnGetFromPoolBeforeCallback()
    {
        base.OnGetFromPoolBeforeCallback();
        ResetEvents();
        Combat?.ResetState();
    }

    public override void OnDied()
    {
        OnDiedEvent?.Invoke();
        Combat?.UnequipAllAndSpawnItems();
        Skin?.UnequipAllAndSpawnItems();
        // Must come last: it leads to OnBeforeReturnToPool, which clears OnDiedEvent, so an event
        // raised after it would reach nobody.
        base.OnDied();
    }

    public override void OnBeforeReturnToPool()
    {
        base.OnBeforeReturnToPool();
        ResetEvents();
    }

    public void ResetEvents() => OnDiedEvent = null;

    public bool HasCollidedSolidInFront()
    {
        // The answer is kept for 0.1 seconds or until a turn. After a probe at 2.00 facing right,
        // a call at 2.05 gets the stored answer, but if the entity has turned left by then it
        // probes again.
        if (Clock.Time >= nextSolidCollisionInFrontCheckTime || !IsFacingCollidedSolid)
        {
            nextSolidCollisionInFrontCheckTime = Clock.Time + FrontProbeInterval;
            hasCollidedSolidInFrontCache = ProbeWall(FacingDir);
            lastFacingWhileCollidedSolidInFront = Facing;
        }

        return hasCollidedSolidInFrontCache;
    }

    /// <summary>
    /// Time 0 has already passed, so the next call probes afresh whatever the facing.
    /// </summary>
    public void ResetSolidCollisionInFrontCheckTime() => nextSolidCollisionInFrontCheckTime = 0;

    public bool HasCollidedSolidInTheBack()
    {
        // Only time renews this answer, after 0.5 seconds; unlike in front, a turn does not.
        if (Clock.Time >= nextSolidCollisionInTheBackCheckTime)
        {
            nextSolidCollisionInTheBackCheckTime = Clock.Time + BackProbeInterval;
            hasCollidedSolidInTheBackCache = ProbeWall(-FacingDir);
        }

        return hasCollidedSolidInTheBackCache;
    }

    public bool HasGroundInFront()
    {
        // Feet rest a little inside the floor, and a one-way platform is met only from above.
        var body = Movement.Collider2d;
        // The ray starts TWO_PIXELS above the collider's lower edge and is lengthened by the same
        // amount, so it still reaches 0.5 below that edge, one unit ahead on the side faced.
        var ahead = new Vector2(Facing, C.TWO_PIXELS - body.Bounds.Extents.Y);
        return Utils.CheckCollisionWithOffset(
            ahead, Direction.Down, LedgeProbeLength + C.TWO_PIXELS, body, hits, Movement.SolidOnewayLayerMask);
    }

    private bool ProbeWall(Vector2 direction) =>
        Utils.CheckCollision(direction, WallProbeLength, Movement.Collider2d, hits, Movement.SolidLayerMask);
}
