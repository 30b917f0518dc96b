namespace Tamberlow.Pilot.Model;

/// <summary>
/// A collider of the level and what can be foreseen of it. This plain kind is expected to stay as it is.
/// </summary>
internal class Feature(Collider collider, Role role)
{
    private const float FixedMargin = 0.04f;
    private const float TimedMargin = 0.15f;

    public Collider Collider { get; } = collider;

    public Role Role { get; } = role;

    public Box Now { get; protected set; } = Box.Of(collider);

    public bool IsThere { get; private set; } = true;

    /// <summary>The bits that stand for it in a set of barriers; none unless a switch works it.</summary>
    public ulong Barrier { get; init; }

    /// <summary>Those of its bits that are open now.</summary>
    public virtual ulong Opened => IsThere ? 0 : Barrier;

    /// <summary>Whether it matters when the hero comes by.</summary>
    public virtual bool IsTimed => false;

    /// <summary>The way that a deck which never comes back carries its rider; none for one that does.</summary>
    public virtual Vector2 Carries => Vector2.Zero;

    /// <summary>Everywhere that it goes.</summary>
    public Box Sweep => Stops().Select(stop => stop.Box).Aggregate((a, b) => a.Union(b));

    protected bool IsRound { get; init; } = collider is CircleCollider;

    /// <summary>
    /// Places along its way, no more than a cell apart, each with the barriers that keep it from there.
    /// </summary>
    public virtual IEnumerable<(Box Box, ulong Barriers)> Stops() => [(Now, 0)];

    public virtual void Observe()
    {
        IsThere = Collider.Exists() && Collider.IsLive;
        if (IsThere)
            Now = Box.Of(Collider);
    }

    /// <summary>Where it will be some frames from now, if it will be there at all.</summary>
    public virtual bool At(in Ghost ghost, int frame, out Box box)
    {
        box = Now;
        return IsThere;
    }

    public bool Touches(in Ghost ghost, in Box body)
    {
        if (!At(ghost, ghost.Frame, out var box))
            return false;

        float margin = Role != Role.Hazard ? 0 : IsTimed ? TimedMargin : FixedMargin;
        return box.Grown(margin).Overlaps(body)
            && (!IsRound || body.DistanceTo(box.Centre) < (box.Right - box.Left) / 2 + margin);
    }

    /// <summary>The whole frames that pass before a timer is over so many seconds.</summary>
    protected static float FramesOver(float seconds) => MathF.Floor(seconds / Ghost.Delta) + 1;

    protected static float Smooth(float t) => t <= 0 ? 0 : t >= 1 ? 1 : t * t * (3 - 2 * t);

    protected static IEnumerable<Box> Along(Box start, Vector2 way)
    {
        int steps = (int)(2 * way.Length()) + 1;
        return Enumerable.Range(0, steps + 1).Select(step => start.Moved(way * step / steps));
    }
}
