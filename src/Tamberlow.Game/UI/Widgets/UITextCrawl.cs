namespace Tamberlow.Game.UI;

/// <summary>
/// Slowly scrolls a text that is taller than its window: while this object is selected, or all the time once told to
/// keep going, and back at the top as soon as neither holds.
/// </summary>
public sealed class UITextCrawl : Component
{
    public required UiRect Words;
    public float PixelsPerSecond = 14;

    /// <summary>How long the text rests at either end.</summary>
    public float RestSeconds = 1.5f;

    private float elapsed;

    /// <summary>Crawls whether or not this is selected: a player who expanded the text means to read it all.</summary>
    public bool KeepsGoing { get; set; }

    /// <summary>Starts again from the top, as a new text should.</summary>
    public void Restart() => elapsed = 0;

    protected override void OnUpdate()
    {
        elapsed = KeepsGoing || Focus.Selected == SceneObject ? elapsed + Clock.RealDelta : 0;
        var hidden = Math.Max(0, Words.Size.Y - Words.SceneObject.Parent!.Require<UiRect>().Size.Y);
        var rest = RestSeconds * PixelsPerSecond;
        var offset = Mathx.Repeat(elapsed * PixelsPerSecond, hidden + (2 * rest)) - rest;
        Words.AnchoredPosition = Words.AnchoredPosition with { Y = Math.Clamp(offset, 0, hidden) };
    }
}
