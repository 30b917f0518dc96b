namespace Tamberlow.Pilot.Errands;

/// <summary>
/// Decides what to do now: fight what is near or holds an arena shut, pick up what is by the way, or go on.
/// </summary>
internal sealed class Agenda
{
    // How far the hero goes for each, in frames.
    private const float FoeRange = 100;
    private const float CoinRange = 130;
    private const float HeartRange = 300;
    private const float ArenaRange = 2000;

    // How long he tries.
    private const float StallSeconds = 2;
    private const float PickupSeconds = 7;
    private const float FoeSeconds = 15;
    private const float ChoreSeconds = 120;

    private const float FramesPerCell = 10;
    private const float AtHand = 2.5f;
    private const float HurtBelow = 0.75f;

    private readonly Scout scout;
    private readonly Atlas atlas;
    private readonly Sword sword;
    private readonly Chores chores;
    private readonly List<Component> arenas;
    private readonly List<Errand> pickups;
    private readonly Errand linger;
    private readonly Dictionary<Collider, float> shunnedUntil = [];
    private readonly Dictionary<Errand, float> secondsSpent = [];

    public Agenda(SceneObject level, Scout scout, Atlas atlas, Sword sword)
    {
        (this.scout, this.atlas, this.sword) = (scout, atlas, sword);
        chores = new Chores(level, scout, atlas, sword);
        arenas = [.. level.GetAllInChildren<TriggerZone>(), .. level.GetAllInChildren<BossTriggerZone>()];
        pickups = [.. level.GetAllInChildren<PickableEntitySimple>().Select(item => Pickup(item, item.ItemSO))];
        Current = linger = new Linger(scout.Course) { Range = FoeRange };
    }

    public Errand Current { get; private set; }

    private bool IsLockedIn => arenas.Exists(arena => arena.Peek<bool>("isActive"));

    public bool MayStay(Place place) => chores.MayStay(place);

    public void Observe()
    {
        Current.Observe();
        secondsSpent[Current] = secondsSpent.GetValueOrDefault(Current) + Clock.Delta;
        if (Current.IsNeeded && secondsSpent[Current] > ChoreSeconds)
            throw new StuckException($"it found a way to {Current}, but did not manage it");
    }

    /// <summary>
    /// Nothing is chosen anew before the hero stands again, so once the errand in hand is done in mid-air he goes on to
    /// the next chore: a foe that he chased over a drop may have died out of reach, where he would never stand.
    /// </summary>
    public void DropIfDone()
    {
        if (Current.IsDone)
            Current = chores.Next is { IsDone: false } next ? next : linger;
    }

    /// <summary>Call it only while the hero has something to hold on to.</summary>
    public void Choose(PlayerEntity hero, in Ghost ghost, float stalledSeconds)
    {
        var here = atlas.Locate(ghost);
        GiveUpIfHopeless(stalledSeconds);
        if (IsLockedIn)
        {
            Current = Heal(hero, here) ?? Fight(here, ArenaRange) ?? Gather(here) ?? linger;
            return;
        }

        chores.Update(here);
        bool isAtChore = chores.Next is { IsWayOut: false } chore && chore.Target.DistanceTo(ghost.Position) < AtHand;
        var aside = chores.IsLiftMoving ? null
            : Fight(here, FoeRange) ?? (isAtChore ? null : Heal(hero, here) ?? Gather(here));
        Current = aside ?? chores.Next ?? linger;
    }

    private void GiveUpIfHopeless(float stalledSeconds)
    {
        float spent = secondsSpent.GetValueOrDefault(Current);
        if (Current is Visit { IsNeeded: false } && (stalledSeconds > StallSeconds || spent > PickupSeconds))
            shunnedUntil[Current.Subject] = float.MaxValue;
        if (Current is Strike { Range: FoeRange } && spent > FoeSeconds)
            shunnedUntil[Current.Subject] = Clock.Time + FoeSeconds;
    }

    private Visit Pickup(Component item, ItemSO what) => what.ItemType == ItemTypes.Health
        ? new Visit("the heart", item, scout.Course) { Range = HeartRange }
        : new Visit("the loot", item, scout.Course) { Range = CoinRange };

    private Errand? Fight(Place here, float range) => Nearest(here, range, scout.Foes.Select(foe =>
        Current is Strike known && known.Victim == foe && known.Range == range
            ? known
            : new Strike("the foe", foe, scout.Course, sword) { Range = range }));

    private Errand? Heal(PlayerEntity hero, Place here)
    {
        if (hero.Health.HealthNormalized > HurtBelow)
            return null;

        var dropped = scout.DroppedHearts(hero)
            .Where(heart => !pickups.Exists(known => known.Subject == heart.Collider2d));
        pickups.AddRange([.. dropped.Select(heart => Pickup(heart, heart.ItemSO))]);
        return Nearest(here, HeartRange, pickups);
    }

    private Errand? Gather(Place here)
    {
        pickups.RemoveAll(pickup => pickup.IsDone);
        return Nearest(here, CoinRange, pickups);
    }

    private Errand? Nearest(Place here, float range, IEnumerable<Errand> errands)
    {
        var near = errands.Where(errand => errand.Range == range && !errand.IsDone
            && errand.Target.DistanceTo(here.Ghost.Position) < range / FramesPerCell
            && (range == ArenaRange || shunnedUntil.GetValueOrDefault(errand.Subject) <= Clock.Time)).ToList();
        return near.Count == 0
            ? null
            : Errand.Nearest(near, atlas, Distances.From(atlas, here, scout.Opened, range), MayStay, Current);
    }
}
