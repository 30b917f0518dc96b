namespace Tamberlow.Pilot.Errands;

/// <summary>One thing for the hero to do.</summary>
internal abstract class Errand(string name, Collider subject, Course course) : IGoal
{
    private const float LeapRange = 6.5f;
    private const float LeapFrames = 60;
    private const float LeapFramesPerCell = 12;

    private (int Edition, Box Target, List<(Place, float)> Places) approaches;

    public Collider Subject { get; } = subject;

    public virtual Box Target { get; protected set; } = Box.Of(subject);

    public bool IsWayOut { get; init; }

    /// <summary>
    /// The farthest that the hero goes for it, in frames. An errand that is needed has no such limit.
    /// </summary>
    public float Range { get; init; } = float.MaxValue;

    public bool IsNeeded => Range == float.MaxValue;

    public virtual bool IsDone => !Subject.Exists() || !Subject.IsLive;

    public abstract int FramesNeeded { get; }

    protected Course Course { get; } = course;

    /// <summary>
    /// The nearest errand within its range. The one in hand counts as nearer, or the hero would dither.
    /// </summary>
    public static Errand? Nearest(
        List<Errand> errands, Atlas atlas, Distances fromHero, Func<Place, bool> mayStay, Errand? inHand) => (
        from errand in errands
        let frames = errand.FramesAway(atlas, fromHero, mayStay) / (errand == inHand ? 2 : 1)
        where frames <= errand.Range
        orderby frames
        select errand).FirstOrDefault();

    public abstract bool IsMetBy(in Ghost ghost);

    public virtual void Observe() => Target = IsDone ? Target : Box.Of(Subject);

    /// <summary>The controls for a part of the errand that takes no finding of a way, once the hero is there.</summary>
    public virtual Controls? TakeOver(in Ghost ghost) => null;

    /// <summary>The places where the goal is met, and at a price those from which a leap might meet it.</summary>
    public List<(Place Place, float Frames)> Approaches(Atlas atlas)
    {
        if (approaches.Edition != atlas.Edition || approaches.Target != Target)
            approaches = (atlas.Edition, Target, [.. FindApproaches(atlas)]);
        return approaches.Places;
    }

    public float FramesAway(Atlas atlas, Distances fromHero, Func<Place, bool>? mayStay = null) => Approaches(atlas)
        .Where(approach => fromHero.Reaches(approach.Place) && mayStay?.Invoke(approach.Place) != false)
        .Select(approach => fromHero[approach.Place] + approach.Frames)
        .DefaultIfEmpty(float.PositiveInfinity)
        .Min();

    public override string ToString() =>
        $"{name} at {Course.Terrain.Describe(new Vector2(Target.Centre.X, Target.Bottom))}";

    protected bool IsInSightOf(in Ghost ghost) =>
        Course.Terrain.IsClearBetween(ghost.Position + Direction.Up, Target.Centre);

    private IEnumerable<(Place, float)> FindApproaches(Atlas atlas)
    {
        var nearby = atlas.Places.FindAll(place => Target.DistanceTo(place.Ghost.Position) < LeapRange);
        var exact = nearby.FindAll(place => place.Ghost.IsStanding
            && (IsMetBy(place.Ghost with { Facing = 1 }) || IsMetBy(place.Ghost with { Facing = -1 })));
        if (exact.Exists(place => place.Deck is null) || FramesNeeded == 0)
            return exact.Select(place => (place, 0f));

        return nearby.Where(place => place.Ghost.Footing != Footing.Air && IsInSightOf(place.Ghost)).Select(place => (
            place,
            exact.Contains(place) ? 0 : LeapFrames + LeapFramesPerCell * Target.DistanceTo(place.Ghost.Position)));
    }
}
