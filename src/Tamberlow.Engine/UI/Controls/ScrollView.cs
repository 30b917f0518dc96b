namespace Tamberlow.Engine.UI;

/// <summary>A window on content that is taller than it. Follows the selection, the wheel and a drag.</summary>
public sealed class ScrollView : Component, IDragHandler
{
    private const float WheelStep = 28;
    private const float SelectionMargin = 6;
    private const float GlideRate = 18;
    private const float ShortestThumb = 14;

    /// <summary>Hung from the top of its parent, whose rectangle is the window.</summary>
    public required UiRect Content;

    private float offset;
    private float? glideTo;
    private float lastRange;
    private SceneObject? followed;

    /// <summary>Slides along its parent, the bar, which is hidden while everything fits.</summary>
    public UiRect? Thumb { get; set; }

    /// <summary>Keeps the end in view as the content grows, unless the player has scrolled away from it.</summary>
    public bool StickToBottom { get; set; }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => Range > 0 ? 1 - Mathx.Clamp01(offset / Range) : 1;
        set
        {
            UiTree.Arrange(SceneObject);
            JumpTo((1 - value) * Range);
        }
    }

    internal Rect ViewOnScreen => UiTree.ScreenRectOf(Content.SceneObject.Parent!);

    private float Range => Math.Max(0, Content.Size.Y - Content.ParentArea.Height);

    public void OnDrag(PointerEvent pointer) => JumpTo(offset - (pointer.Delta.Y / Canvas.ScreenScale));

    /// <summary>Scrolls up by notches of the wheel, and says whether there was anywhere to go.</summary>
    internal bool Turn(float notches)
    {
        var from = glideTo ?? offset;
        GlideTo(from - (notches * WheelStep));
        return glideTo != from;
    }

    /// <summary>Puts the middle of the thumb at a screen position.</summary>
    internal void DragThumbTo(Vector2 position)
    {
        if (Thumb is not null)
        {
            var bar = UiTree.ScreenRectOf(Thumb.SceneObject.Parent!);
            var half = Thumb.ScreenRect.Height / 2;
            JumpTo(Mathx.InverseLerp(bar.Min.Y + half, bar.Max.Y - half, position.Y) * Range);
        }
    }

    internal void Arrange()
    {
        var range = Range;
        offset = StickToBottom && (glideTo ?? offset) >= lastRange - 1 ? range : Math.Clamp(offset, 0, range);
        lastRange = range;
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = MathF.Round(offset) };
        Thumb?.SceneObject.Parent!.SetActive(range > 0);
        if (Thumb is not null && range > 0)
        {
            var bar = Thumb.ParentArea.Height;
            var length = MathF.Round(Math.Max(ShortestThumb, bar * (1 - (range / Content.Size.Y))));
            Thumb.SizeDelta = Thumb.SizeDelta with { Y = length };
            Thumb.AnchoredPosition = new Vector2(0, -MathF.Round((bar - length) * offset / range));
        }
    }

    protected override void OnEnable() => followed = null;

    protected override void OnLateUpdate()
    {
        var system = UiSystem.Current;
        if (system.Selected != followed)
        {
            followed = system.Selected;
            if (!system.SelectedByPointer && UiTree.IsInside(followed, Content.SceneObject))
                Reveal(followed!);
        }

        if (glideTo is { } goal)
        {
            offset = Mathx.Lerp(offset, goal, GlideRate * Clock.RealDelta);
            if (Math.Abs(goal - offset) < 0.5f)
                JumpTo(goal);
        }
    }

    private void Reveal(SceneObject item)
    {
        GetInParents<Canvas>()?.Refresh();
        var area = UiTree.AreaOf(item);
        for (var node = item; node != Content.SceneObject; node = node.Parent!)
            area = area.Transformed(UiTree.ToParent(node));

        var top = UiTree.AreaOf(Content.SceneObject).Max.Y;
        var least = top - area.Min.Y + SelectionMargin - Content.ParentArea.Height;
        var most = top - area.Max.Y - SelectionMargin;
        GlideTo(Math.Min(Math.Max(glideTo ?? offset, least), most));
    }

    private void GlideTo(float goal) => glideTo = Math.Clamp(goal, 0, Range);

    private void JumpTo(float goal) => (offset, glideTo) = (Math.Clamp(goal, 0, Range), null);
}
