namespace Tamberlow.Game.UI;

/// <summary>
/// The speech bubbles over the level at the moment, in the order that they came up, so that the numbers and counts that
/// float up keep off their words and a bubble keeps off those before it.
/// </summary>
public sealed class SpeechBubbles
{
    private const float Gap = 0.1f;

    private readonly List<SpriteRenderer> shown = [];

    public static SpeechBubbles Current => Stage.Current.Service<SpeechBubbles>();

    public void Add(SpriteRenderer bubble)
    {
        shown.RemoveAll(static gone => !gone.Exists());
        if (!shown.Contains(bubble))
            shown.Add(bubble);
    }

    public void Remove(SpriteRenderer bubble) => shown.Remove(bubble);

    /// <summary>Adds the area of each bubble on show to the list.</summary>
    public void CollectAreas(List<Rect> areas) => CollectAreasBefore(null, areas);

    /// <summary>Adds the area of each bubble on show that came up before this one, or of all when it is not.</summary>
    public void CollectAreasBefore(SpriteRenderer? bubble, List<Rect> areas)
    {
        foreach (var other in shown)
        {
            if (other == bubble)
                return;
            if (other.IsLive)
                areas.Add(other.Bounds);
        }
    }

    /// <summary>
    /// How far up a text must start so that the area that it sweeps on its way crosses no bubble: over the top of each
    /// one that it would cross, or not at all.
    /// </summary>
    public float LiftClearOf(Rect way)
    {
        var lift = 0f;
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var bubble in shown)
            {
                var area = bubble.Bounds;
                if (bubble.IsLive && new Rect(way.Min.AddY(lift), way.Max.AddY(lift)).Overlaps(area))
                {
                    lift = area.Max.Y + Gap - way.Min.Y;
                    moved = true;
                }
            }
        }

        return lift;
    }
}
