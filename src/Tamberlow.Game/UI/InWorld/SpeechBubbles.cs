namespace Tamberlow.Game.UI;

/// <summary>
/// The speech bubbles over the level at the moment, in the order that they came up, so that the numbers and counts that
/// float up keep off their words and a bubble keeps off those before it.
/// </summary>
public sealed class SpeechBubbles
{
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
}
