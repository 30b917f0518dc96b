namespace Tamberlow.Pilot.Errands;

/// <summary>
/// Decides what to do next: fight what is near or holds an arena shut, pick up what lies by the way, and otherwise go
/// for the nearest crate, chest or switch after which all the others can still be reached. The way out comes last.
/// </summary>
internal sealed class Agenda
{
    private const float FightRange = 100;
    private const float CoinRange = 130;
    private const float HeartRange = 300;
    private const float SideErrandSeconds = 7;
    private const float FoeSeconds = 15;
    private const float ChoreSeconds = 100;
    private const float IdleSeconds = 5;
    private const float AtHand = 2.5f;
    private const float HurtBelow = 0.75f;

    private readonly Scout scout;
    private readonly Atlas atlas;
    private readonly Sword sword;
    private readonly Switches switches;
    private readonly List<Component> arenas;
    private readonly List<Errand> chores;
    private readonly List<Errand> pickups;
    private readonly Errand wayOut;
    private readonly Errand linger;
    private readonly Dictionary<Errand, Distances> reachOf = [];
    private readonly Dictionary<Collider, float> shunnedUntil = [];
    private List<Distances> toKeepInReach = [];
    private Errand? chore;
    private (ulong Opened, int Edition) choreChosenIn;
    private float choreSeconds;
    private float idleSince;
    private float chosenAt;

    public Agenda(SceneObject level, Scout scout, Atlas atlas, Sword sword)
    {
        (this.scout, this.atlas, this.sword) = (scout, atlas, sword);
        var course = scout.Course;
        Current = linger = new Linger(PlayerManager.Me.SinglePlayerEntity!.Collider2d!, course) { Range = FightRange };
        switches = new Switches(level, scout, sword);
        var lair = level.GetInChildren<BossTriggerZone>();
        var fights = level.GetAllInChildren<TriggerZone>();
        arenas = [.. fights, .. level.GetAllInChildren<BossTriggerZone>()];
        chores =
        [
            .. level.GetAllInChildren<CrateBase>().Select(crate =>
                new Strike(crate is CrateEntity { IsHiddenTreasureCrate: true } ? "the chest" : "the crate", crate, course, sword)),
            .. fights.Select(arena => new Visit("the arena", arena.Require<Collider>(), course)),
            .. switches.Openers(),
        ];
        pickups =
        [
            .. level.GetAllInChildren<PickableEntitySimple>().Select(item =>
                new Visit("the loot", item.Require<Collider>(), course) { Range = IsHeart(item) ? HeartRange : CoinRange }),
        ];
        var exit = (Component?)lair ?? level.GetInChildren<LevelExit>() ?? throw new StuckException("the level has no exit");
        wayOut = new Visit(lair is null ? "the exit" : "the boss's room", exit.Require<Collider>(), course) { IsWayOut = true };
    }

    public Errand Current { get; private set; }

    private bool IsLockedIn => arenas.Exists(arena => arena.Peek<bool>("isActive"));

    public bool MayStay(Place place) => wayOut.IsDone || toKeepInReach.TrueForAll(toChore => toChore.Reaches(place) || !toChore.Knows(place));

    public void Observe()
    {
        Current.Observe();
        if (Current != chore)
            return;

        choreSeconds += Clock.Delta;
        if (choreSeconds > ChoreSeconds)
            throw new StuckException($"it found a way to {chore}, but did not manage it");
    }

    /// <summary>Call it only while the hero has something to hold on to.</summary>
    public void Choose(PlayerEntity hero, in Ghost ghost, float stalledSeconds)
    {
        var here = atlas.Locate(ghost);
        if (Current is { IsDone: false, IsNeeded: false } && (stalledSeconds > 2 && Current is Visit
            || Clock.Time - chosenAt > (Current is Strike ? FoeSeconds : SideErrandSeconds)))
        {
            shunnedUntil[Current.Subject] = Current is Strike ? Clock.Time + FoeSeconds : float.MaxValue;
        }

        var next = (IsLockedIn ? Fight(here, float.MaxValue) ?? Gather(hero, here) : Roam(hero, here)) ?? linger;
        if (next != Current)
            (Current, chosenAt) = (next, Clock.Time);
    }

    private static bool IsHeart(Component item) => item.Require<PickableEntitySimple>().ItemSO.ItemType == ItemTypes.Health;

    private bool IsShunned(Collider subject) => shunnedUntil.GetValueOrDefault(subject) > Clock.Time;

    private Errand? Roam(PlayerEntity hero, Place here)
    {
        if (chore is null or { IsDone: true } || choreChosenIn != (scout.Opened, atlas.Edition) || !MayStay(here))
            ChooseChore(here);
        bool isAtChore = chore is not null && chore != wayOut && chore.Target.DistanceTo(here.Ghost.Position) < AtHand;
        return switches.IsLiftMoving ? chore : Fight(here, FightRange) ?? (isAtChore ? null : Gather(hero, here)) ?? chore;
    }

    private Errand? Fight(Place here, float range)
    {
        var foes = scout.Foes
            .Where(foe => range == float.MaxValue || !IsShunned(foe.Collider2d!))
            .Where(foe => range == float.MaxValue || Vector2.Distance(foe.Position, here.Ghost.Position) < 9)
            .Select(foe => Current is Strike known && known.Victim == foe
                ? known
                : new Strike("the foe", foe, scout.Course, sword) { Range = Math.Max(range, FightRange), IsInLair = wayOut.IsDone });
        return Nearest([.. foes], here, range);
    }

    private Errand? Gather(PlayerEntity hero, Place here)
    {
        pickups.RemoveAll(pickup => pickup.IsDone || IsShunned(pickup.Subject));
        bool isHurt = hero.Health.HealthNormalized <= HurtBelow;
        var wanted = pickups.FindAll(pickup =>
            pickup.Target.DistanceTo(here.Ghost.Position) < pickup.Range / 10 && (isHurt || !IsHeart(pickup.Subject)));
        return Nearest(wanted, here, HeartRange);
    }

    private Errand? Nearest(List<Errand> errands, Place here, float range)
    {
        if (errands.Count == 0)
            return null;

        var fromHero = Distances.From(atlas, here, scout.Opened | (wayOut.IsDone ? Scout.WayOut : 0), range);
        return errands
            .Select(errand => (errand, Frames: errand.FramesAway(atlas, fromHero, MayStay) * (errand == Current ? 0.5f : 1)))
            .Where(choice => choice.Frames <= choice.errand.Range)
            .OrderBy(choice => choice.Frames)
            .FirstOrDefault().errand;
    }

    private void ChooseChore(Place here)
    {
        if (choreChosenIn.Edition != atlas.Edition)
            reachOf.Clear();
        choreChosenIn = (scout.Opened, atlas.Edition);
        var left = chores.FindAll(one => !one.IsDone);
        left.ForEach(one => one.Observe());
        var loot = left.FindAll(one => one is Strike { Victim: CrateBase });
        if (loot.Append(wayOut).Where(one => !ReachOf(one).Reaches(here)).ToList() is [_, ..] lost)
            throw new StuckException($"there is no way without harm to {string.Join(", nor to ", lost)}");

        left.RemoveAll(one => !ReachOf(one).Reaches(here));
        var fromHero = Distances.From(atlas, here, scout.Opened);
        var next = loot.Count == 0 && Distances.To(atlas, wayOut.Approaches(atlas), scout.Opened | Scout.WayOut).Reaches(here)
            ? wayOut
            : left.Select(one => (one, Frames: one.FramesAway(atlas, fromHero, place => left.Append(wayOut).All(other => other == one || ReachOf(other).Reaches(place)))))
                .Where(choice => float.IsFinite(choice.Frames))
                .OrderBy(choice => choice.Frames * (choice.one == chore ? 0.5f : 1))
                .FirstOrDefault().one
                ?? Unblock(here, fromHero, [.. left, .. loot.Count == 0 ? [wayOut] : Array.Empty<Errand>()]);
        toKeepInReach = next == wayOut ? [ReachOf(wayOut)] : [.. left.Append(wayOut).Select(ReachOf)];
        (chore, choreSeconds) = (next, next == chore ? choreSeconds : 0);
        idleSince = next is null ? idleSince : Clock.Time;
    }

    /// <summary>With nothing in reach as things stand: starts a lift that would help, or says what is in the way.</summary>
    private Errand? Unblock(Place here, Distances fromHero, List<Errand> left)
    {
        foreach (var errand in left.OrderBy(one => ReachOf(one)[here]))
        {
            ulong shut = ReachOf(errand).Route(here).Select(link => link.Barriers & ~scout.Opened & ~Scout.WayOut).FirstOrDefault(bits => bits != 0);
            if (switches.Starters(shut).FirstOrDefault(one => float.IsFinite(one.FramesAway(atlas, fromHero))) is { } starter)
                return starter;
        }

        // A gate may be about to open.
        if (Clock.Time - idleSince < IdleSeconds)
            return null;

        var nearest = left.MinBy(one => ReachOf(one)[here])!;
        ulong barriers = ReachOf(nearest).Route(here).Aggregate(0UL, (all, link) => all | link.Barriers) & ~scout.Opened & ~Scout.WayOut;
        throw new StuckException(scout.Features.Find(feature => (feature.Barrier & barriers) != 0) is { } barrier
            ? $"the way to {nearest} is barred at {scout.Course.Terrain.Describe(barrier.Collider.Position)}, and no switch in reach opens it"
            : $"there is no way back from any of these to the rest: {string.Join("; ", left)}");
    }

    /// <summary>From where an errand can be reached, once every gate and lift has been worked.</summary>
    private Distances ReachOf(Errand errand)
    {
        if (!reachOf.TryGetValue(errand, out var reach))
            reachOf[errand] = reach = Distances.To(atlas, errand.Approaches(atlas), errand.IsWayOut ? ulong.MaxValue : ~Scout.WayOut);
        return reach;
    }
}
