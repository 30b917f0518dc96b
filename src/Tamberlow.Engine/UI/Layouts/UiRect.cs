namespace Tamberlow.Engine.UI;

/// <summary>The rectangle of a UI object, hung from anchors in its parent's. Units are UI pixels, y up.</summary>
public sealed class UiRect : Component
{
    private Vector2? anchorMin;
    private Vector2? anchorMax;
    private Vector2? pivot;
    private Vector2 anchoredPosition;
    private (SceneObject? Parent, Vector2 Position)? placed;

    /// <summary>Gives both anchors and the pivot, unless those are set themselves.</summary>
    public Anchor Anchor { get; set; } = Anchor.Center;

    public Vector2 AnchorMin { get => anchorMin ?? Anchor.Corners().Min; set => anchorMin = value; }

    public Vector2 AnchorMax { get => anchorMax ?? Anchor.Corners().Max; set => anchorMax = value; }

    public Vector2 Pivot { get => pivot ?? (Anchor.Corners().Min + Anchor.Corners().Max) / 2; set => pivot = value; }

    /// <summary>The pivot's offset from the anchors. Moving the scene object changes it too.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition + Drift;
        set
        {
            anchoredPosition = value - Drift;
            if (placed is not null)
                Place();
        }
    }

    /// <summary>The size, less the distance between the anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>Keeps this rectangle out of its parent's row, column or grid.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>This rectangle's share of the room that is left over in its parent's row or column.</summary>
    public float Grow { get; set; }

    public Vector2 Size
    {
        get => SizeIn(ParentArea);
        set => SizeDelta = value - (ParentArea.Size * (AnchorMax - AnchorMin));
    }

    /// <summary>The rectangle on the screen, in pixels from its top left.</summary>
    public Rect ScreenRect => UiTree.ScreenRectOf(SceneObject);

    internal Rect ParentArea => UiTree.AreaOf(SceneObject.Parent);

    // How far something else has moved the scene object since this rectangle last placed it.
    private Vector2 Drift => placed is var (parent, position) && parent == SceneObject.Parent
        ? SceneObject.LocalPosition - position
        : default;

    /// <summary>A screen position in UI pixels from this rectangle's pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPosition) => UiTree.ScreenToLocal(SceneObject, screenPosition);

    internal Rect AreaIn(Rect parent)
    {
        var size = SizeIn(parent);
        return new Rect(-size * Pivot, size * (Vector2.One - Pivot));
    }

    internal void Place(Rect parent)
    {
        anchoredPosition += Drift;
        var position = parent.Min + (parent.Size * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot))) + anchoredPosition;
        if (position != SceneObject.LocalPosition)
            SceneObject.LocalPosition = position;

        placed = (SceneObject.Parent, position);
    }

    /// <summary>Gives the rectangle a slot in a layout, measured right and down from the parent's top left.</summary>
    internal void Occupy(Vector2 corner, Vector2 size)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        SizeDelta = size;
        anchoredPosition = new Vector2(corner.X, -corner.Y - size.Y) + (size * Pivot) - Drift;
    }

    protected override void OnEnable() => Place();

    private Vector2 SizeIn(Rect parent) => Vector2.Max(default, (parent.Size * (AnchorMax - AnchorMin)) + SizeDelta);

    private void Place()
    {
        if (Get<Canvas>() is not { IsRoot: true })
            Place(ParentArea);
    }
}
