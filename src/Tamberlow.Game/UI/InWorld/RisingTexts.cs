namespace Tamberlow.Game.UI;

/// <summary>
/// The damage numbers and words rising over the level at the moment. All of them rise alike, slowly at first, so one
/// that starts later is caught up by those before it: each starts where none of those will meet it before they go,
/// and where its way up crosses no speech bubble or pickup count, beside them when that is nearer than over them.
/// </summary>
public sealed class RisingTexts
{
    private const float Gap = 0.1f;

    /// <summary>Wider than the gap over another, so that two numbers side by side do not read as one.</summary>
    private const float SideGap = 0.3f;

    /// <summary>How far to one side of its place a text may start instead of higher up.</summary>
    private const float MostSideways = 1.5f;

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

        var start = text.StartArea;
        var lift = LiftClear(start, 0);
        var (best, cost) = (new Vector2(0, lift), lift);
        foreach (var area in inTheWay)
        {
            var (left, right) = (area.Min.X - SideGap - start.Max.X, area.Max.X + SideGap - start.Min.X);
            foreach (var side in (ReadOnlySpan<float>)[left, right])
            {
                if (MathF.Abs(side) > MostSideways)
                    continue;
                lift = LiftClear(start, side);
                if (lift + MathF.Abs(side) < cost)
                    (best, cost) = (new Vector2(side, lift), lift + MathF.Abs(side));
            }
        }

        text.StartFrom(best);
    }

    public void Remove(FloatingText text) => rising.Remove(text);

    /// <summary>Keeps the texts off a pickup count for as long as it is shown.</summary>
    public void Add(CoinText count)
    {
        if (!counts.Contains(count))
            counts.Add(count);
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
    /// where a text starts: one that pops up later would send a text on its way leaping over it.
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

    /// <summary>How far up the starting place, moved that far sideways, must go to meet nothing in the way.</summary>
    private float LiftClear(Rect start, float side)
    {
        var lift = 0f;
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var area in inTheWay)
            {
                if (new Rect(start.Min + new Vector2(side, lift), start.Max + new Vector2(side, lift)).Overlaps(area))
                {
                    lift = area.Max.Y + Gap - start.Min.Y;
                    moved = true;
                }
            }
        }

        return lift;
    }
}
