namespace Tamberlow.Engine.UI;

/// <summary>Lays out and draws the UI objects under it. A canvas inside another only changes the sorting.</summary>
[RunOrder(1000)]
public sealed class Canvas : Renderer
{
    private const float LeastWidth = 512;
    private const float LeastHeight = 360;
    private const float CursorMargin = 3;
    private const float PressDepth = 2;
    private const float CursorPulsePeriod = 0.8f;

    // A canvas in the level is not measured; whatever it holds is taken to be within this many world units.
    private const float WorldReach = 8;

    private static readonly Color DisabledTint = Color.Parse("#a9abc0");

    private Vector2Int arrangedFor;

    public Canvas() => SortingLayer = "UI";

    /// <summary>Screen pixels to a UI pixel: a whole number, unless the window is too small even for one.</summary>
    public static float ScreenScale
    {
        get
        {
            var fit = Math.Min(Math.Max(1, Display.Width) / LeastWidth, Math.Max(1, Display.Height) / LeastHeight);
            return fit < 1 ? fit : MathF.Floor(fit);
        }
    }

    /// <summary>The camera that it stands in front of; the main camera when not set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Stays where its object is in the level, at its scale, instead of covering the screen.</summary>
    public bool WorldSpace { get; set; }

    public override Rect Bounds => Root.WorldSpace
        ? Rect.FromCenter(Position, new Vector2(2 * WorldReach))
        : Graphics.Camera.Main?.ViewBounds ?? default;

    internal bool IsRoot => SceneObject.Parent?.GetInParents<Canvas>() is null;

    /// <summary>Screen pixels to a UI pixel, leaving aside the scale of the objects.</summary>
    internal float PixelsPerUnit => Root.WorldSpace ? WorldText.ScreenScale(Viewer) : ScreenScale;

    internal Rect Area => WorldSpace
        ? UiTree.AreaIn(SceneObject, default)
        : Rect.FromCenter(default, new Vector2(Display.Width, Display.Height) / ScreenScale);

    internal Matrix3x2 ToScreen
    {
        get
        {
            var (scale, middle) = WorldSpace
                ? (SceneObject.Scale * Sprite.PixelsPerUnit, Viewer?.WorldToScreen(Position) ?? default)
                : (Vector2.One, new Vector2(Display.Width, Display.Height) / 2);
            return Matrix3x2.CreateScale(scale * new Vector2(1, -1) * PixelsPerUnit)
                * Matrix3x2.CreateTranslation(middle);
        }
    }

    private Canvas Root => SceneObject.Parent?.GetInParents<Canvas>()?.Root ?? this;

    private Camera? Viewer => Camera ?? Graphics.Camera.Main;

    /// <summary>Brings every rectangle up to date now, which otherwise happens at the end of the frame.</summary>
    public void Refresh()
    {
        var root = Root;
        root.arrangedFor = Stage.Current.DisplaySize;
        root.FaceCamera();
        UiTree.Arrange(root.SceneObject);
        UiTree.PlaceChildren(root.SceneObject, root.Area);
    }

    /// <summary>Whether the canvas that holds one component sorts behind the canvas that holds another.</summary>
    internal static bool IsBehind(Component one, Component other) =>
        one.GetInParents<Canvas>() is { } a && other.GetInParents<Canvas>() is { } b
        && (a.LayerIndex, a.SortingOrder, a.Sequence).CompareTo((b.LayerIndex, b.SortingOrder, b.Sequence)) < 0;

    protected internal override void Draw(DrawList list)
    {
        if (Root.arrangedFor != Stage.Current.DisplaySize)
            Refresh();

        var tint = Color.White.WithAlpha(OpacityOf(SceneObject.Parent));
        var painter = new Painter(list, UiTree.ToScreen(SceneObject), list.Clip, tint, PixelsPerUnit);
        Paint(SceneObject, UiTree.AreaOf(SceneObject), painter);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UiSystem.Current.Canvases.Add(this);
        Root.FaceCamera();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UiSystem.Current.Canvases.Remove(this);
    }

    protected override void OnLateUpdate()
    {
        if (IsRoot)
            Refresh();
    }

    private static float OpacityOf(SceneObject? node) =>
        node is null ? 1
        : node.Get<Canvas>() is { Enabled: false } ? 0
        : (node.Get<CanvasGroup>()?.Alpha ?? 1) * OpacityOf(node.Parent);

    private static void Paint(SceneObject node, Rect area, Painter painter)
    {
        painter = painter with { Tint = painter.Tint * Color.White.WithAlpha(node.Get<CanvasGroup>()?.Alpha ?? 1) };
        if (painter.Tint.A <= 0)
            return;

        var control = node.Get<Selectable>();
        control?.ShowState();
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
                graphic.Draw(painter, area);
        }

        var inner = node.Get<Clip>() is { Enabled: true } ? painter.ClippedTo(area) : painter;
        inner = control is { Sinks: true } ? inner.Moved(Direction.Down * PressDepth) : inner;
        inner = control is { Interactable: false } ? inner with { Tint = inner.Tint * DisabledTint } : inner;
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf && child.Get<Canvas>() is null)
                Paint(child, UiTree.AreaIn(child, area), inner.Within(UiTree.ToParent(child)));
        }

        if (control is { Cursor: { } cursor, IsSelected: true } && Actions.LastDevice != InputDevice.Touch)
        {
            var pulse = Mathx.Repeat(Clock.RealTime, CursorPulsePeriod) < CursorPulsePeriod / 2 ? 0 : 1;
            painter.DrawSliced(cursor, area.Grown(CursorMargin + pulse), Color.White);
        }
    }

    // Gives UI objects true world positions, so that effects can be played at them.
    private void FaceCamera()
    {
        if (!WorldSpace && Viewer is { } camera)
        {
            SceneObject.Position = camera.Position;
            SceneObject.LocalScale = new Vector2(ScreenScale / camera.PixelsPerUnit);
        }
    }
}
