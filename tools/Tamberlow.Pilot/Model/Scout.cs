/*
 * Turns each collider of a level into features once, in the constructor, then refreshes what can
 * change whenever Observe is called. Read picks a role by component or layer, then the kind of
 * feature by how the collider moves or opens. Exits, bar doors and lever platforms get bits of a
 * ulong, and Opened is the union of the bits that the features report as open. Observe also
 * rebuilds Foes, Shots and the threats in Course from the colliders near the hero, so these lists
 * hold only until the next call. Timeless derives a second Course, on which Atlas plans without
 * regard to timing.
 */
namespace Tamberlow.Pilot.Model;

/// <summary>
/// Reads a level's colliders into features, and keeps them and the threats round the hero up to date.
/// </summary>
internal sealed class Scout
{
    /// <summary>
    /// Each barrier is one bit of a ulong, so 64 is the most there can be, the way out included.
    /// </summary>
    private const int MostBarriers = 64;
    /// <summary>
    /// Threat.Hits is false once the forecast has run out: from frame 71 for a shot, from frame 31
    /// for a foe.
    /// </summary>
    private const int ShotForecast = 70;
    private const int FoeForecast = 30;
    private const float FoeMargin = 0.2f;
    private const float FastestFoe = 60;

    private static readonly Vector2 View = new(44, 30);

    private readonly List<Feature> changing = [];
    private readonly Dictionary<Component, int> numbers = [];
    /// <summary>
    /// WatchDangers and DroppedHearts both overwrite this buffer, and only the entries counted by
    /// the latest query are current.
    /// </summary>
    private readonly Collider[] seen = new Collider[64];
    private readonly LayerMask dangers = LayerMask.Of(C.LAYER_ENEMY, C.LAYER_PROJECTILES);
    private Dictionary<Collider, Vector2> places = [];
    private Dictionary<Collider, Vector2> lastPlaces = [];
    /// <summary>
    /// The next free bit, which starts at 1 because bit 0 is WayOut.
    /// </summary>
    private int barrierCount = 1;

    public Scout(SceneObject level, PlayerEntity hero)
    {
        Features = [.. level.GetAllInChildren<Collider>(includeInactive: true).SelectMany(Read)];
        // Hazards and pits that keep no time are not observed again; the rest may move, open or
        // go.
        changing.AddRange(Features.Where(feature => feature.IsTimed || feature.Role is not (Role.Hazard or Role.Pit)));
        Course = new Course(new Terrain(level), new Tuning(hero.PlayerEntityMovement), Features);
        Observe(hero);
    }

    /// <summary>The barrier of whatever ends the level or starts its boss fight.</summary>
    public static ulong WayOut => 1;

    public List<Feature> Features { get; }

    public Course Course { get; }

    /// <summary>The barriers that are open now.</summary>
    public ulong Opened { get; private set; }

    public List<SimpleEntity> Foes { get; } = [];

    public List<ProjectileEntity> Shots { get; } = [];

    /// <summary>
    /// The level as it is at all times: gates let the hero through, and whatever is timed is left out.
    /// </summary>
    public Course Timeless()
    {
        var lasting = Features.Where(feature => feature.Role == Role.Portal
            || feature is { IsTimed: false, Barrier: 0, Role: not (Role.Block or Role.Coin) });
        // A gate keeps its bit but takes the role Gateway, so that a route through it can be
        // marked with the barrier it needs. Decks with barriers are in neither list; Atlas lays
        // out the timed ones from their stops.
        var gateways = Features
            .Where(feature => feature is { Barrier: not 0, Role: not Role.Deck })
            .Select(feature => new Feature(feature.Collider, Role.Gateway) { Barrier = feature.Barrier });
        return new Course(Course.Terrain, Course.Tuning, lasting.Concat(gateways));
    }

    public void Observe(PlayerEntity hero)
    {
        Opened = 0;
        foreach (var feature in changing)
        {
            // Kept from before Observe, so that a block that was pushed shows as moved and is
            // filed anew in Course.
            var before = feature.Now;
            feature.Observe();
            Opened |= feature.Opened;
            if (feature.Role == Role.Block && feature.Now != before)
                Course.File(feature);
        }

        WatchDangers(hero);
    }

    /// <summary>
    /// The query runs at the call, but the buffer is read only as the result is enumerated, so use
    /// the result before the next Observe.
    /// </summary>
    public IEnumerable<PickableEntity> DroppedHearts(PlayerEntity hero) => seen
        .Take(Query.Box(hero.Position, View, 0, LayerMask.Of(C.LAYER_ITEMS), seen))
        .Select(collider => collider.Get<PickableEntity>())
        .OfType<PickableEntity>()
        .Where(item => item.ItemSO.ItemType == ItemTypes.Health);

    private static bool IsOn(Collider collider, string layer) => collider.SceneObject.Layer == Layers.Index(layer);

    private static float GravityOn(Collider shot) =>
        shot.Body is { BodyType: BodyType.Dynamic } body ? Query.Gravity.Y * body.GravityScale : 0;

    private void WatchDangers(PlayerEntity hero)
    {
        (places, lastPlaces) = (lastPlaces, places);
        // After the swap this holds the places from two calls ago, while lastPlaces has those of
        // the previous call.
        places.Clear();
        Foes.Clear();
        Shots.Clear();
        Course.Threats.Clear();
        foreach (var collider in seen.AsSpan(0, Query.Box(hero.Position, View, 0, dangers, seen)))
        {
            var place = places[collider] = collider.Position;
            // Speed comes from the shift since the last call: 0.5 in 0.02 seconds gives 25. A
            // collider not seen last time gets zero, and the floor under Delta prevents division
            // by zero. A shift of 3 in that time would give 150, over FastestFoe, and counts as a
            // jump with no speed.
            var velocity = (place - lastPlaces.GetValueOrDefault(collider, place)) / Math.Max(Clock.Delta, 1e-4f);
            velocity = velocity.Length() < FastestFoe ? velocity : Vector2.Zero;
            var box = Box.Of(collider).Grown(FoeMargin);
            switch (collider.Get<SimpleEntity>())
            {
                // A shot without an owner counts as hostile too. The hero's and his pet's own
                // shots fail here and are shut out of the next case as well.
                case ProjectileEntity shot when shot.OwnerEntity is not (PlayerEntity or PetEntity):
                    Shots.Add(shot);
                    Course.Threats.Add(new Threat(box, velocity, ShotForecast, GravityOn(collider)));
                    break;
                case { Health.IsDead: false } foe and not ProjectileEntity:
                    Foes.Add(foe);
                    Course.Threats.Add(new Threat(foe.IsBossNpc ? box.Grown(FoeMargin) : box, velocity, FoeForecast));
                    // The blow is a threat of its own beside the foe's body, and stands still for
                    // the forecast.
                    if (foe is NpcEntity { Combat: { IsInParryWindow: true, HitBox: { } blow } })
                        Course.Threats.Add(new Threat(Box.Of(blow).Grown(FoeMargin), Vector2.Zero, FoeForecast));
                    break;
            }
        }
    }

    private IEnumerable<Feature> Read(Collider collider)
    {
        if (collider is TileMapCollider || collider.Get<RotatingSpikesPlatform>() is not null)
            return [];
        // One collider under a slab can give several features, which is why this overload returns
        // a sequence.
        if (collider.GetInParents<RotatingSpikesPlatform>() is { } slab)
            return Blinker.Of(collider, slab);
        return RoleOf(collider) is { } role ? [Read(collider, role)] : [];
    }

    /// <summary>
    /// The first match wins, so a component outranks the layer: a spring on the solid layer is a
    /// Spring.
    /// </summary>
    private static Role? RoleOf(Collider collider) => collider switch
    {
        _ when collider.Get<Spike>() is not null => Role.Hazard,
        _ when collider.Get<InteractableVerticalSpikes>() is not null => Role.Hazard,
        _ when collider.Get<KillEntityOnTouch>() is not null => Role.Pit,
        _ when collider.Get<Spring>() is not null => Role.Spring,
        _ when collider.Get<TeleportationPortal>() is not null => Role.Portal,
        _ when collider.Get<FallingSpikes>() is not null => Role.Tripwire,
        _ when collider.Get<LevelExit>() is not null || collider.Get<BossTriggerZone>() is not null => Role.Exit,
        _ when collider.Get<PickableEntitySimple>() is not null => Role.Coin,
        _ when IsOn(collider, C.LAYER_PUSHBLOCK) => Role.Block,
        _ when IsOn(collider, C.LAYER_SOLID) => Role.Solid,
        _ when IsOn(collider, C.LAYER_ONEWAY) => Role.Deck,
        _ => null,
    };

    private Feature Read(Collider collider, Role role)
    {
        // Order matters here as well: whatever hangs on a PathMover becomes a Shuttle, even if a
        // later test would fit.
        if (collider.GetInParents<PathMover>() is { } mover)
            return new Shuttle(collider, role, mover);
        if (collider.GetInParents<FallingSpikes>() is { } block)
            return new Crusher(collider, role, block, NumberOf(block));
        if (collider.GetInParents<SpikesOnOff>() is { } spikes)
            return Blinker.Of(collider, spikes);
        if (collider.Get<DisappearingPlatform>() is { } fading)
            return Blinker.Of(collider, fading);
        if (collider.Get<RotatingOnewayPlatform>() is { } wheel)
        {
            // The speed is passed as a function, so the Orbiter can read the wheel's current value
            // later on.
            return new Orbiter(
                collider, role, wheel.RodTransform, () => wheel.RotationSpeedDegreesPerSec, wheel.OnlyRotateHalfway);
        }
        if (collider.SceneObject.Parent?.Get<RotatingSpikes>() is { } flail)
        {
            return new Orbiter(
                collider, role, flail.SceneObject, () => flail.RotationSpeedDegreesPerSec, swings: false);
        }
        // A lever platform takes two bits; if it is the first to ask, they are 2 and 4, and
        // Barrier is 6.
        if (collider.Get<InteractablePlatform>() is { } platform)
            return new LeverDeck(collider, platform) { Barrier = NewBarrier() | NewBarrier() };
        if (collider.Get<InteractableVerticalSpikes>() is { } spears)
            return new Trap(collider, spears);
        if (collider.Get<TeleportationPortal>() is { } portal)
            return new Portal(collider, portal, NumberOf);

        ulong barrier = role == Role.Exit ? WayOut : collider.Get<InteractableBarDoor>() is null ? 0 : NewBarrier();
        return new Feature(collider, role) { Barrier = barrier };
    }

    /// <summary>
    /// Numbers start at 1, since 0 marks an empty slot in Tripwires. Colliders under the same
    /// FallingSpikes share one number.
    /// </summary>
    private int NumberOf(Component tripped)
    {
        numbers.TryAdd(tripped, numbers.Count + 1);
        return numbers[tripped];
    }

    private ulong NewBarrier() => barrierCount < MostBarriers
        ? 1UL << barrierCount++
        : throw new HeadlessException("The level has more gates and lever platforms than the pilot can keep track of.");
}
