namespace Tamberlow.Game.UI;

/// <summary>
/// The damage numbers, words and pickup counts floating over the level at the moment. The numbers and words all rise
/// alike, slowly at first, so one that starts later is caught up by those before it: each starts where none of those
/// will meet it before they go, and where its way up crosses no speech bubble or pickup count. A count starts over the
/// bubbles and, when that is near, clear of what is still rising. Either goes beside the others when that is nearer
/// than over them.
/// </summary>
public sealed class RisingTexts
{
    private const float Gap = 0.1f;

    /// <summary>Wider than the gap over another, so that two numbers side by side do not read as one.</summary>
    private const float SideGap = 0.3f;

    /// <summary>How far to one side of its place a text may start instead of higher up.</summary>
    private const float MostSideways = 2.5f;

    /// <summary>How much further than over the bubbles a pickup count may go to keep clear of rising texts.</summary>
    private const float CountMostAside = 2;

    /// <summary>The room over the hero's head that is kept for his own counts and numbers.</summary>
    private const float HeroHeadroom = 2.5f;

    /// <summary>Counted against a place that would carry a text out of the view: the last choice.</summary>
    private const float OutOfView = 100;

    private readonly List<FloatingText> rising = [];
    private readonly List<CoinText> counts = [];
    private readonly List<Rect> standing = [];
    private readonly List<Rect> inTheWay = [];
    private int keptApartFrame = -1;

    public static RisingTexts Current => Stage.Current.Service<RisingTexts>();

    public void Add(FloatingText text)
    {
        rising.Remove(text);
        rising.Add(text);
        Gather(text, withCounts: true);
        text.StartFrom(ClearPlace(text.StartArea, FloatingText.Risen(FloatingText.TIME_TO_SHOW)));
    }

    public void Remove(FloatingText text) => rising.Remove(text);

    /// <summary>
    /// Where a pickup count that sweeps that area is to move: over any bubble in its way, and clear of the texts still
    /// rising when that is near; the texts that come up after it keep off it.
    /// </summary>
    public Vector2 Add(CoinText count, Rect area)
    {
        if (!counts.Contains(count))
            counts.Add(count);

        var now = Clock.Time;
        inTheWay.Clear();
        SpeechBubbles.Current.CollectAreas(inTheWay);
        var overBubbles = new Vector2(0, Clearance.Lift(area, inTheWay, Gap));
        var top = FloatingText.Risen(FloatingText.TIME_TO_SHOW);
        foreach (var text in rising)
        {
            if (!text.IsRisingAt(now))
                continue;
            var start = text.StartArea;
            inTheWay.Add(new Rect(start.Min.AddY(FloatingText.Risen(now - text.StartTime)), start.Max.AddY(top)));
        }

        // It stays by what it counts: rather than run from a crowd of numbers, it lets them pass over it.
        var clear = ClearPlace(area, 0);
        return Vector2.Distance(clear, overBubbles) <= CountMostAside ? clear : overBubbles;
    }

    public void Remove(CoinText count) => counts.Remove(count);

    /// <summary>
    /// Once a frame, lifts a text whose way up a bubble has come into, and any after it that would then meet it.
    /// </summary>
    public void KeepApart()
    {
        if (keptApartFrame == Clock.Frame)
            return;
        keptApartFrame = Clock.Frame;
        foreach (var text in rising)
        {
            Gather(text, withCounts: false);
            var lift = LiftClear(text.StartArea, 0);
            if (lift > 0)
                text.StartFrom(new Vector2(0, lift));
        }
    }

    /// <summary>
    /// What the text must keep clear of, as areas that its starting place must not meet. A pickup count only decides
    /// where a text starts: one that pops up later has kept off the text's way itself.
    /// </summary>
    private void Gather(FloatingText text, bool withCounts)
    {
        var now = Clock.Time;
        var risen = FloatingText.Risen(now - text.StartTime);
        var top = FloatingText.Risen(FloatingText.TIME_TO_SHOW);
        inTheWay.Clear();

        // The rest of its way up.
        standing.Clear();
        SpeechBubbles.Current.CollectAreas(standing);
        if (withCounts)
        {
            foreach (var count in counts)
                standing.Add(count.Area);

            // A foe's words do not spread over the hero, where they would hide him in a jump and crowd his own counts.
            if (OverTheHero() is { } overHim && !overHim.Overlaps(text.StartArea))
                standing.Add(overHim);
        }

        foreach (var area in standing)
            inTheWay.Add(new Rect(area.Min.AddY(-top), area.Max.AddY(-risen)));

        // Seen from this one, each one before it climbs from where it is now to where it is when it goes.
        foreach (var earlier in rising)
        {
            if (earlier == text)
                break;
            if (!earlier.IsRisingAt(now))
                continue;

            var ahead = FloatingText.Risen(now - earlier.StartTime) - risen;
            var gone = earlier.StartTime + FloatingText.TIME_TO_SHOW;
            var aheadAtLast = top - FloatingText.Risen(gone - text.StartTime);
            var area = earlier.StartArea;
            inTheWay.Add(new Rect(area.Min.AddY(ahead), area.Max.AddY(aheadAtLast)));
        }
    }

    private static Rect? OverTheHero()
    {
        if (PlayerManager.Me?.SinglePlayerEntity?.Collider2d is not { } body)
            return null;
        var area = body.Bounds;
        return new Rect(area.Min.AddX(-SideGap), area.Max + new Vector2(SideGap, HeroHeadroom));
    }

    /// <summary>
    /// The nearest move of the starting place that meets nothing in the way: up, or to one side of something and then
    /// up as far as need be. One that would take the text, risen so far, out of the view is the last choice.
    /// </summary>
    private Vector2 ClearPlace(Rect start, float rise)
    {
        var view = Camera.Main?.ViewBounds;
        var (best, cost) = (Vector2.Zero, float.PositiveInfinity);
        void Try(float side)
        {
            if (MathF.Abs(side) > MostSideways)
                return;
            var lift = LiftClear(start, side);
            var placed = new Rect(start.Min + new Vector2(side, lift), start.Max + new Vector2(side, lift + rise));
            var price = lift + MathF.Abs(side) + (view is { } seen && !seen.Contains(placed) ? OutOfView : 0);
            if (price < cost)
                (best, cost) = (new Vector2(side, lift), price);
        }

        Try(0);
        foreach (var area in inTheWay)
        {
            Try(area.Min.X - SideGap - start.Max.X);
            Try(area.Max.X + SideGap - start.Min.X);
        }

        return best;
    }

    /// <summary>How far up the starting place, moved that far sideways, must go to meet nothing in the way.</summary>
    private float LiftClear(Rect start, float side) =>
        Clearance.Lift(start.Moved(new Vector2(side, 0)), inTheWay, Gap);
}
