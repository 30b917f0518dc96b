/*
 * Lies on its rigid body after a drop, then homes in on the hero if MoveToPlayer is set. OnUpdate
 * first hands an item stuck in a solid straight to the hero, then runs the flight: find the hero,
 * turn the body kinematic, and speed up towards the chest until PickUp. OnEnable resets the timers
 * and the flight state, so a reused item starts at rest.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Loot that drops with physics and, if it is that kind, flies to the hero after a moment.</summary>
public sealed class PickableEntity : SimpleEntity
{
    private const float PLAYER_SEARCH_RADIUS = 100;
    private const float PlayerSearchInterval = 0.8f;
    private const float MinFirstSearchDelay = 2;
    private const float MaxFirstSearchDelay = 3;
    private const float FirstSolidCheckDelay = 2;
    private const float SolidCheckInterval = 1;
    private const float MinAcceleration = 10;
    private const float MaxAcceleration = 12;
    private const float HeroChestHeight = 1;

    public required ItemSO ItemSO;
    public bool MoveToPlayer;

    private readonly Collider[] colliders = new Collider[SimpleEntityMovement.QueryBufferSize];
    private bool triggered;
    private float enableColliderTime;
    private RigidBody? rb2d;
    private float speed;
    private float acceleration;
    private PlayerEntity? playerEntity;
    private float nextPlayerCheckTime;
    private float nextSolidCheckTime;
    private LayerMask playerLayer;

    /// <summary>
    /// Speed grows from zero in MoveItem and is reset only by OnEnable, so a flight once begun
    /// counts as one until the item's next life.
    /// </summary>
    public bool IsFlying => speed > 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        triggered = false;
        enableColliderTime = Clock.Time + ItemPickup.Delay;
        // The last flight may have left the body kinematic. The field is null until OnStart has
        // looked it up.
        rb2d?.BodyType = BodyType.Dynamic;
        speed = 0;
        acceleration = Rng.Range(MinAcceleration, MaxAcceleration);
        playerEntity = null;
        nextPlayerCheckTime = Clock.Time + Rng.Range(MinFirstSearchDelay, MaxFirstSearchDelay);
        nextSolidCheckTime = Clock.Time + FirstSolidCheckDelay;
    }

    /// <summary>Lets go of what the last search met, as <see cref="SimpleEntityMovement"/> does.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Array.Clear(colliders);
    }

    protected override void OnStart()
    {
        base.OnStart();
        rb2d = Get<RigidBody>();
        playerLayer = LayerMask.Of(C.LAYER_PLAYER);
        Utils.Preload(ItemSO.PerformActionVfx);
    }

    /// <summary>Uses the item up, also when its action fails.</summary>
    public void PickUp(SimpleEntity? simpleEntity)
    {
        // A refusal changes nothing, so an item touched in its first second can still be taken
        // later.
        if (triggered || Health.IsDead || enableColliderTime > Clock.Time || simpleEntity is not Entity taker)
            return;
        triggered = ItemPickup.Use(ItemSO, taker, Position, Collider2d);
        Kill();
    }

    protected override void OnUpdate()
    {
        CheckIfItemIsStuckInSolid();
        // The check above may have picked the item up and killed it.
        if (!Health.IsDead)
            MoveItemToPlayer();
    }

    private void CheckIfItemIsStuckInSolid()
    {
        // A flying item is moved by position and may cross walls, so being inside one then doesn't
        // count as stuck.
        if (IsFlying || Clock.Time < nextSolidCheckTime)
            return;
        nextSolidCheckTime = Clock.Time + SolidCheckInterval;
        // Distance plays no part here. If there is no hero to take it, PickUp refuses and the next
        // check tries again a second later.
        if (Utils.CheckSolidAtPos(Position))
            PickUp(PlayerManager.Me.SinglePlayerEntity);
    }

    private void MoveItemToPlayer()
    {
        if (!MoveToPlayer || rb2d == null || FoundPlayerEntity() is not { } hero)
            return;

        SetRb2dKinematic(rb2d);
        if (GameManager.Me.IsLevelWon)
            PickUp(hero);
        else
            MoveItem(hero);
    }

    private PlayerEntity? FoundPlayerEntity()
    {
        // Once found, the hero is kept and the wide search stops. Until then it runs at most every
        // 0.8 seconds, after a first wait of 2 to 3.
        if (playerEntity.Exists())
            return playerEntity;
        if (Clock.Time < nextPlayerCheckTime)
            return null;

        nextPlayerCheckTime = Clock.Time + PlayerSearchInterval;
        var count = Query.Circle(Position, PLAYER_SEARCH_RADIUS, playerLayer, colliders);
        foreach (var collider in colliders.AsSpan(0, count))
        {
            // Stops at the first hit, since another call would overwrite playerEntity.
            if (Utils.HasComponent(collider, out playerEntity))
                break;
        }

        return playerEntity;
    }

    private static void SetRb2dKinematic(RigidBody body)
    {
        if (body.BodyType == BodyType.Kinematic)
            return;
        body.BodyType = BodyType.Kinematic;
        body.Velocity = Vector2.Zero;
    }

    private void MoveItem(PlayerEntity hero)
    {
        var target = hero.Position.AddY(HeroChestHeight);
        speed += acceleration * Clock.Delta;
        // The distance is taken before the move, so an item that reaches the target is picked up
        // on the next frame.
        if (Vector2.Distance(Position, target) < C.THREE_PIXELS)
            PickUp(hero);
        else
            SceneObject.Position = Mathx.MoveTowards(Position, target, speed * Clock.Delta);
    }
}
