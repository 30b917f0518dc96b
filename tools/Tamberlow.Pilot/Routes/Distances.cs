namespace Tamberlow.Pilot.Routes;

/// <summary>The frames that it takes between some places and all others, with only some barriers open.</summary>
internal sealed class Distances
{
    private readonly float[] frames;
    private readonly Link?[] via;

    private Distances(
        Atlas atlas, IEnumerable<(Place Place, float Frames)> seeds, ulong opened, float limit, bool isOutward)
    {
        frames = new float[atlas.Places.Count];
        via = new Link?[frames.Length];
        Array.Fill(frames, float.PositiveInfinity);
        var queue = new PriorityQueue<Place, float>();
        foreach (var seed in seeds)
            Offer(seed.Place, seed.Frames, null);

        while (queue.TryDequeue(out var place, out float distance))
        {
            if (distance > frames[place.Index])
                continue;

            foreach (var link in isOutward ? place.Out : place.In)
            {
                if ((link.Barriers & ~opened) == 0)
                    Offer(isOutward ? link.To : link.From, distance + link.Frames, link);
            }
        }

        void Offer(Place place, float distance, Link? link)
        {
            if (distance >= frames[place.Index] || distance > limit)
                return;
            (frames[place.Index], via[place.Index]) = (distance, link);
            queue.Enqueue(place, distance);
        }
    }

    /// <summary>Infinite where there is no way.</summary>
    public float this[Place place] => place.Index < frames.Length ? frames[place.Index] : float.PositiveInfinity;

    public static Distances From(Atlas atlas, Place start, ulong opened, float limit = float.MaxValue) =>
        new(atlas, [(start, 0)], opened, limit, isOutward: true);

    public static Distances To(
        Atlas atlas, IEnumerable<(Place, float)> ends, ulong opened, float limit = float.MaxValue) =>
        new(atlas, ends, opened, limit, isOutward: false);

    /// <summary>False for a place that was found after these distances were worked out.</summary>
    public bool Knows(Place place) => place.Index < frames.Length;

    public bool Reaches(Place place) => float.IsFinite(this[place]);

    /// <summary>The links from a place on to the end, of distances made by <see cref="To"/>.</summary>
    public IEnumerable<Link> Route(Place start)
    {
        for (var link = Reaches(start) ? via[start.Index] : null; link is not null; link = via[link.To.Index])
            yield return link;
    }
}
