namespace Tamberlow.Pilot.Errands;

/// <summary>
/// All that must be done in a level, and in which order: always the nearest crate, chest, arena or switch after which
/// the others can still be reached, and last the way out.
/// </summary>
internal sealed class Chores
{
    /// <summary>How long nothing may be in reach before the pilot gives up; a gate may be about to open.</summary>
    private const float IdleSeconds = 5;

    private readonly Scout scout;
    private readonly Atlas atlas;
    private readonly Switches switches;
    private readonly List<Errand> all;
    private readonly Dictionary<Errand, Distances> reaches = [];
    private List<Errand> left = [];
    private (ulong Opened, int Edition) chosenIn;
    private Distances? toNext;
    private float busyAt;

    public Chores(SceneObject level, Scout scout, Atlas atlas, Sword sword)
    {
        (this.scout, this.atlas) = (scout, atlas);
        var course = scout.Course;
        switches = new Switches(level, scout, sword);
        all =
        [
            .. level.GetAllInChildren<CrateBase>().Select(crate => new Strike(NameOf(crate), crate, course, sword)),
            .. level.GetAllInChildren<TriggerZone>().Select(zone => new Visit("the arena", zone, course)),
            .. switches.Openers(),
        ];
        WayOut = level.GetInChildren<BossTriggerZone>() is { } lair
            ? new Visit("the boss's room", lair, course) { IsWayOut = true }
            : new Visit(
                "the exit", level.GetInChildren<LevelExit>() ?? throw new StuckException("there is no exit"), course)
            {
                IsWayOut = true,
            };

        static string NameOf(CrateBase crate) =>
            crate is CrateEntity { IsHiddenTreasureCrate: true } ? "the chest" : "the crate";
    }

    public Errand WayOut { get; }

    /// <summary>Null while nothing is in reach.</summary>
    public Errand? Next { get; private set; }

    public bool IsLiftMoving => switches.IsLiftMoving;

    /// <summary>
    /// Whether the next chore can be reached from a place as things stand, and all others in time; on a deck that
    /// never comes back, also from where it ends.
    /// </summary>
    public bool MayStay(Place place) =>
        WayOut.IsDone || (!IsCutOff(toNext, place) && !IsCutOff(toNext, place.Terminus) && KeepsAllInReach(place));

    public void Update(Place here)
    {
        if (Next is { IsDone: false } && chosenIn == (scout.Opened, atlas.Edition) && MayStay(here))
            return;

        if (chosenIn.Edition != atlas.Edition)
            reaches.Clear();
        chosenIn = (scout.Opened, atlas.Edition);
        all.ForEach(chore => chore.Observe());
        left = [.. all.Where(chore => !chore.IsDone), WayOut];
        var lost = left.FindAll(chore => !ReachOf(chore).Reaches(here));
        if (lost.FindAll(chore => IsLoot(chore) || chore == WayOut) is [_, ..] missed)
            throw new StuckException($"there is no way without harm to {string.Join(", nor to ", missed)}");

        left.RemoveAll(lost.Contains);
        Next = Choose(here);
        toNext = Next is null ? null : Distances.To(atlas, Next.Approaches(atlas), scout.Opened | Scout.WayOut);
        busyAt = Next is null ? busyAt : Clock.Time;
    }

    private static bool IsLoot(Errand chore) => chore is Strike { Victim: CrateBase };

    private static bool IsCutOff(Distances? goal, Place? place) =>
        place is not null && goal?.Knows(place) == true && !goal.Reaches(place);

    private bool KeepsAllInReach(Place place) =>
        !left.Exists(chore => IsCutOff(ReachOf(chore), place) || IsCutOff(ReachOf(chore), place.Terminus));

    private Errand? Choose(Place here)
    {
        bool hasAllLoot = !left.Exists(IsLoot);
        if (hasAllLoot && Distances.To(atlas, WayOut.Approaches(atlas), scout.Opened | Scout.WayOut).Reaches(here))
        {
            left = [WayOut];
            return WayOut;
        }

        var fromHero = Distances.From(atlas, here, scout.Opened);
        var due = left.FindAll(chore => chore != WayOut || hasAllLoot);
        return Errand.Nearest(due, atlas, fromHero, KeepsAllInReach, Next)
            ?? StartLift(here, fromHero, due) ?? Wait(here, due);
    }

    private Errand? StartLift(Place here, Distances fromHero, List<Errand> due) => due
        .OrderBy(chore => ReachOf(chore)[here])
        .SelectMany(chore => switches.Starters(FirstBarrier(here, chore)))
        .FirstOrDefault(starter => float.IsFinite(starter.FramesAway(atlas, fromHero)));

    private Errand? Wait(Place here, List<Errand> due)
    {
        if (Clock.Time - busyAt < IdleSeconds)
            return null;

        foreach (var chore in due.OrderBy(chore => ReachOf(chore)[here]))
        {
            ulong shut = FirstBarrier(here, chore);
            if (scout.Features.Find(feature => (feature.Barrier & shut) != 0) is { } barrier)
            {
                string place = scout.Course.Terrain.Describe(barrier.Collider.Position);
                throw new StuckException($"the way to {chore} is barred at {place}, and no switch in reach opens it");
            }
        }

        throw new StuckException($"there is no way back from any of these to the rest: {string.Join("; ", due)}");
    }

    private ulong FirstBarrier(Place here, Errand chore) => ReachOf(chore).Route(here)
        .Select(link => link.Barriers & ~scout.Opened & ~Scout.WayOut)
        .FirstOrDefault(shut => shut != 0);

    /// <summary>From where a chore can be reached, once every gate and lift has been worked.</summary>
    private Distances ReachOf(Errand chore)
    {
        if (!reaches.TryGetValue(chore, out var reach))
        {
            var opened = chore.IsWayOut ? ~0UL : ~Scout.WayOut;
            reaches[chore] = reach = Distances.To(atlas, chore.Approaches(atlas), opened);
        }
        return reach;
    }
}
