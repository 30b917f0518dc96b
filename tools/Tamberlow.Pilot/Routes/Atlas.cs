namespace Tamberlow.Pilot.Routes;

/// <summary>
/// Every place that the hero can get to without harm, found by flying the repertoire from each. Time is left out: a
/// deck is taken to be everywhere on its way at once, though one that never comes back carries him only onward. The
/// atlas gives the direction; <see cref="Search"/> the timing.
/// </summary>
internal sealed class Atlas
{
    private const float RideFramesPerCell = 20;
    private const float BoardingFrames = 30;
    private const float DeckOverhang = 0.2f;
    private const float DoubtRadius = 2.5f;
    private const float DoubtFrames = 300;

    private readonly Course course;
    private readonly Flyer flyer;
    private readonly Dictionary<long, Place> byKey = [];
    private readonly Dictionary<(Place, ulong), Link> linked = [];
    private readonly HashSet<Place> found = [];
    private readonly Queue<Place> unexplored = [];
    private readonly bool[,] deckWays;

    public Atlas(Scout scout)
    {
        course = scout.Timeless();
        var terrain = course.Terrain;
        deckWays = new bool[terrain.Width, terrain.Height];
        flyer = new Flyer(course)
        {
            IsOnDeckWay = (x, y) => IsOnMap(x, y) && deckWays[x - terrain.Left, y - terrain.Bottom],
        };
        foreach (var deck in scout.Features.Where(feature => feature is { Role: Role.Deck, IsTimed: true }))
            AddWay(deck);
    }

    public List<Place> Places { get; } = [];

    /// <summary>Changes whenever distances that were worked out earlier may no longer hold.</summary>
    public int Edition { get; private set; }

    public Place? Find(in Ghost ghost) => byKey.GetValueOrDefault(Place.KeyOf(ghost));

    /// <summary>The ghost's place. If it is new, all that can be reached from it is surveyed first.</summary>
    public Place Locate(in Ghost ghost)
    {
        var place = Discover(ghost);
        while (unexplored.TryDequeue(out var next))
            Explore(next);
        return place;
    }

    /// <summary>Makes a link that the hero does not manage in practice, and those like it, dearer.</summary>
    public void Doubt(Link link)
    {
        foreach (var place in Places.Where(place => AreClose(place, link.From)))
        {
            foreach (var alike in place.Out.Where(other => AreClose(other.To, link.To)))
                alike.Frames += DoubtFrames;
        }

        Edition++;

        static bool AreClose(Place a, Place b) => Vector2.Distance(a.Ghost.Position, b.Ghost.Position) < DoubtRadius;
    }

    private bool IsOnMap(int x, int y) =>
        (uint)(x - course.Terrain.Left) < (uint)course.Terrain.Width
        && (uint)(y - course.Terrain.Bottom) < (uint)course.Terrain.Height;

    private void AddWay(Feature deck)
    {
        List<Place> way = [];
        foreach (var (box, barriers) in deck.Stops().OrderBy(stop => BitOperations.PopCount(stop.Barriers)))
        {
            int y = Terrain.Cell(box.Top + 0.5f);
            for (int x = Terrain.Cell(box.Left + DeckOverhang); x <= box.Right - DeckOverhang; x++)
            {
                if (!IsOnMap(x, y) || course.Terrain.IsSolid(x, y) || course.Terrain.IsSolid(x, y + 1))
                    continue;

                var ghost = Ghost.StandingAt(new Vector2(x + 0.5f, y), Footing.Deck);
                way.Add(Find(ghost) ?? Add(new Place(Places.Count, ghost) { Deck = deck, Barriers = barriers }));
                deckWays[x - course.Terrain.Left, y - course.Terrain.Bottom] = true;
            }
        }

        way = [.. way.Distinct()];
        if (way.Count > 0 && deck.Carries != Vector2.Zero)
        {
            var end = way.MaxBy(place => Vector2.Dot(place.Ghost.Position, deck.Carries));
            foreach (var place in way)
                place.Terminus ??= place == end ? null : end;
        }

        foreach (var from in way)
        {
            linked.Clear();
            foreach (var to in way)
            {
                if (Vector2.Distance(from.Ghost.Position, to.Ghost.Position) is > 0 and < 2 and var cells
                    && !IsAgainst(deck, from, to))
                    Connect(from, to, 0, cells * RideFramesPerCell);
            }
        }
    }

    /// <summary>Whether a ride goes back along a deck that never comes back.</summary>
    private static bool IsAgainst(Feature deck, Place from, Place to) =>
        Vector2.Dot(to.Ghost.Position - from.Ghost.Position, deck.Carries) < 0;

    /// <summary>
    /// Whether a leap rises along the way of decks that only ever go down. He can always drop to the deck below, but
    /// only a leap as high as the gap to the next deck would take him up, and a deck that is everywhere at once would
    /// make each small hop look like a step of a ladder.
    /// </summary>
    private static bool IsClimbingAgainst(Feature? deck, Place from, Place to) =>
        deck is { Carries.Y: < 0 } && to.Ghost.Y > from.Ghost.Y;

    private Place Add(Place place)
    {
        Places.Add(place);
        return byKey[Place.KeyOf(place.Ghost)] = place;
    }

    private Place Discover(in Ghost ghost)
    {
        var place = Find(ghost) ?? Add(new Place(Places.Count, Settled(ghost)));
        if (found.Add(place))
            unexplored.Enqueue(place);
        return place;
    }

    /// <summary>On the ground he can always stop, walk to the middle of the cell and get his breath back.</summary>
    private Ghost Settled(in Ghost ghost)
    {
        var settled = ghost.Afresh();
        if (!ghost.IsStanding)
            return settled;

        (settled.SpeedX, settled.DashWait) = (0, 0);
        var middle = new Vector2(Terrain.Cell(ghost.X) + 0.5f, ghost.Y + C.GROUND_CHECK_DIST);
        var centred = Ghost.StandingAt(middle, ghost.Footing);
        var tried = centred;
        tried.Step(default, course);
        return tried is { IsStanding: true, Fate: Fate.None, Exposure: 0 } ? centred : settled;
    }

    private void Explore(Place place)
    {
        var ghost = place.Ghost;
        foreach (var ride in place.Out)
            Discover(ride.To.Ghost);

        float top = ghost.Y + C.GROUND_CHECK_DIST;
        course.Perch = ghost.Footing == Footing.Deck ? new Box(ghost.X - 0.5f, top - 0.5f, ghost.X + 0.5f, top) : null;
        linked.Clear();
        foreach (var flight in flyer.Fly(ghost))
        {
            var end = flight.End;
            if (end.Fate > Fate.Flung || (end.Footing == Footing.Deck && Find(end) is null))
                continue;

            var to = Discover(end);
            if (to != place && !(to.Deck == place.Deck && IsClimbingAgainst(place.Deck, place, to)))
            {
                float boarding = to.Deck is null || to.Deck == place.Deck ? 0 : BoardingFrames;
                Connect(place, to, end.Barriers, flight.Frames + boarding);
            }
        }

        Edition++;
    }

    private void Connect(Place from, Place to, ulong barriers, float frames)
    {
        if (!linked.TryGetValue((to, barriers), out var link))
        {
            linked[(to, barriers)] = link = new Link(from, to, barriers | to.Barriers);
            from.Out.Add(link);
            to.In.Add(link);
        }

        link.Frames = Math.Min(link.Frames, frames);
    }
}
