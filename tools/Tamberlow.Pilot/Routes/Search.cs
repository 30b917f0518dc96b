namespace Tamberlow.Pilot.Routes;

/// <summary>
/// Finds the next few manoeuvres from the hero's exact state, in the level as it will be frame by frame. A plan always
/// ends where he can stay. When the way on is not open yet, the best plan is to wait, and so he waits.
/// </summary>
internal sealed class Search(Atlas atlas, Course course)
{
    /// <summary>Progress, in frames, that is enough for one plan.</summary>
    private const float Horizon = 200;

    /// <summary>The distance from a place that leads nowhere, which is still better than harm.</summary>
    private const float Astray = 50_000;

    private const float Greed = 2;
    private const float ExposureCost = 120;
    private const float ShoveCost = 100;
    private const float GlancingCost = 30;
    private const float UnchartedCost = 25;
    private const float ManoeuvreCost = 3;
    private const float JumpCost = 6;
    private const float CoinFrameWorth = 2;
    private const float FramesPerCell = 10;
    private const float NearlyThere = 15;

    /// <summary>How much a delay counts against progress when the goal is out of one plan's reach.</summary>
    private const float Impatience = 0.1f;

    /// <summary>Longer than any fading platform or safe slab lasts.</summary>
    private const int StayFrames = 170;
    private const int StopFrames = 22;
    private const int ShortestPlan = 10;
    private const int TimeSlice = 14;
    private const int DesperateBudget = 500;

    private readonly Flyer flyer = new(course);
    private readonly PriorityQueue<Node, float> open = new();
    private readonly Dictionary<(long, int, bool), float> cheapest = [];

    /// <param name="mayStay">Whether the hero can still do all else from a place.</param>
    /// <param name="budget">How many states to try all manoeuvres from.</param>
    public Plan Find(in Ghost start, IGoal goal, Distances toGoal, Func<Place, bool> mayStay, int budget)
    {
        open.Clear();
        cheapest.Clear();
        float startDistance = Estimate(start, toGoal, goal) ?? float.NaN;
        var node = new Node(null, new Flight([], 0, start, 0)) { Distance = startDistance };
        Node? best = null;
        Node? longestLived = null;
        for (int tried = 0; tried < (best is null ? DesperateBudget : budget); tried++)
        {
            foreach (var flight in flyer.Fly(node.Flight.End, goal))
            {
                if (longestLived is null || Survival(flight) > Survival(longestLived.Flight))
                    longestLived = new Node(node, flight);
                if (flight.End.Fate <= Fate.Flung)
                    Offer(node, flight, goal, toGoal, mayStay);
            }

            if (!open.TryDequeue(out node, out _))
                break;
            if (node.IsMet && (goal.IsWayOut || CanStay(node)))
                return (node.Flight.Script[0] == default ? WithPause(node) : node).ToPlan();
            if (node.IsMet || Score(node) >= (best is null ? float.MaxValue : Score(best)) || !CanStay(node))
                continue;

            best = node;
            if (best.Distance < startDistance - Horizon)
                break;
        }

        return (best is null ? longestLived! : WithPause(best)).ToPlan();
    }

    /// <summary>Planning anew after every frame of a wait would be slow, and gain nothing.</summary>
    private Node WithPause(Node node)
    {
        var ghost = node.Flight.End;
        int frames = Math.Max(0, ShortestPlan - ghost.Frame);
        for (int frame = 0; frame < frames; frame++)
            ghost.Step(default, course);
        return new Node(node, new Flight(new Controls[frames], frames, ghost, 0))
        {
            IsExposed = ghost.Exposure > 0 || node.IsExposed,
        };
    }

    private static float Score(Node node) =>
        node.Distance + Impatience * node.Cost + (node.IsExposed ? GlancingCost : 0);

    private static int Survival(in Flight flight) => flight.End.Frame - flight.End.Fate switch
    {
        Fate.Dead => 100_000,
        Fate.Hurt or Fate.Gone => 10_000,
        _ => 0,
    };

    private void Offer(Node parent, in Flight flight, IGoal goal, Distances toGoal, Func<Place, bool> mayStay)
    {
        var end = flight.End;
        var place = atlas.Find(end);
        bool isMetAtRest = end.IsSteady && flight.Met > 0 && goal.IsMetBy(end);
        bool isMet = parent.IsMet || isMetAtRest || (goal.FramesNeeded > 0 && flight.Met >= goal.FramesNeeded);
        float cost = parent.Cost + ManoeuvreCost + (flight.Script[0].Jump ? JumpCost : 0)
            + Math.Max(flight.Frames / 2f, flight.Frames - CoinFrameWorth * end.Gleaned)
            + (end.Exposure > 0 ? ExposureCost + end.Exposure : 0) + ShoveCost * end.Shoves
            + (isMet && !isMetAtRest && !parent.IsMet ? GlancingCost : 0);
        long spot = Place.KeyOf(end) * 8 + Terrain.Cell(3 * end.X) % 3 * 2 + (end.Facing > 0 ? 1 : 0);
        var key = (spot, Moment(end), isMet);
        if (cheapest.TryGetValue(key, out float known) && known <= cost)
            return;

        bool strands = place is not null && !mayStay(place);
        float distance = isMet
            ? strands ? Astray : end.IsSteady ? 0 : UnchartedCost
            : Estimate(end, toGoal, goal) ?? parent.Distance + UnchartedCost;
        if (!float.IsFinite(distance) || (strands && !isMet))
            distance = Astray;

        cheapest[key] = cost;
        open.Enqueue(
            new Node(parent, flight)
            {
                Cost = cost,
                Distance = distance,
                IsMet = isMet,
                IsExposed = parent.IsExposed || end.Exposure > 0,
            },
            cost + Greed * distance);
    }

    private float? Estimate(in Ghost ghost, Distances toGoal, IGoal goal)
    {
        var place = atlas.Find(ghost);
        if (ghost.Footing == Footing.Deck)
            place ??= atlas.Find(ghost with { X = ghost.X - 0.5f }) ?? atlas.Find(ghost with { X = ghost.X + 0.5f });
        if (place is null)
            return null;

        // Within the last cell the atlas is too coarse to tell nearer from farther.
        float frames = toGoal[place];
        return frames + (frames < NearlyThere ? goal.Target.DistanceTo(ghost.Position) : 0) + FramesPerCell;
    }

    /// <summary>Near anything timed, the same place at another moment is another state.</summary>
    private int Moment(in Ghost ghost) =>
        course.IsTimedAround(ghost.Position) || (course.Threats.Count > 0 && ghost.Frame < StayFrames / 2)
            ? (ghost.Frame / TimeSlice + 1) * (ghost.Tripped.Any ? -1 : 1)
            : 0;

    private bool CanStay(Node node)
    {
        var ghost = node.Flight.End;
        ghost.Exposure = 0;
        int frames = course.IsTimedAround(ghost.Position) ? StayFrames : StopFrames;
        for (int frame = 0; frame < frames && ghost is { IsSteady: true, Fate: Fate.None }; frame++)
        {
            ghost.Step(default, course);
            if (frame < StopFrames && ghost.Exposure > 0)
                return false;
        }

        return ghost is { IsSteady: true, Fate: Fate.None };
    }

    private sealed class Node(Node? parent, Flight flight)
    {
        public readonly Flight Flight = flight;

        public float Cost { get; init; }

        public float Distance { get; init; }

        public bool IsMet { get; init; }

        public bool IsExposed { get; init; }

        public Plan ToPlan() => new([.. Steps()], Flight.End, IsExposed);

        private IEnumerable<Controls> Steps() => (parent?.Steps() ?? []).Concat(Flight.Script.Take(Flight.Frames));
    }
}
