namespace Tamberlow.Engine.UI;

/// <summary>Places the active children of its object, in order.</summary>
public abstract class Layout : Component
{
    private readonly List<UiRect> items = [];

    /// <summary>The margin at the left and right, and at the top and bottom.</summary>
    public Vector2 Padding { get; set; }

    public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>Sizes this object's rectangle to hold its children.</summary>
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    internal void Arrange()
    {
        items.Clear();
        foreach (var child in SceneObject.Children)
        {
            if (child.ActiveSelf && child.Get<UiRect>() is { IgnoreLayout: false } item)
                items.Add(item);
        }

        var room = UiTree.AreaOf(SceneObject).Size - (2 * Padding);
        var needed = Measure(items, room);
        if ((FitWidth || FitHeight) && Get<UiRect>() is { } rect)
        {
            room = new Vector2(FitWidth ? needed.X : room.X, FitHeight ? needed.Y : room.Y);
            rect.Size = room + (2 * Padding);
        }

        Place(items, room, needed);
    }

    /// <summary>How far right and down something is pushed by the alignment, given the room it leaves.</summary>
    private protected Vector2 Offset(Vector2 spare)
    {
        var fraction = Align.Fraction();
        return Padding + Vector2.Round(spare * new Vector2(fraction.X, 1 - fraction.Y), MidpointRounding.ToZero);
    }

    private protected abstract Vector2 Measure(List<UiRect> items, Vector2 room);

    private protected abstract void Place(List<UiRect> items, Vector2 room, Vector2 needed);
}
