using Tamberlow.Bake.Drawing;

namespace Tamberlow.Dev.Shots;

/// <summary>
/// One template alone on a fresh stage. Of the game's components only the capture tools are kept, as the others need
/// the game round them.
/// </summary>
public sealed class Studio
{
    public const int CloseZoom = 6;

    private const float Margin = 2 / Sprite.PixelsPerUnit;
    private const int ComfortableWidth = 1800;

    private static readonly Color Ground = Color.Parse("#76849a");

    private readonly Stage stage;
    private readonly Camera camera;

    public Studio(ContentLibrary library, string key)
    {
        stage = new Stage(library, seed: 1);
        Subject = library.Get<Template>(key).InstantiateInactive();
        foreach (var component in Subject.GetAllInChildren<Component>(includeInactive: true))
        {
            bool isEngine = component.GetType().Assembly == typeof(Component).Assembly;
            if (isEngine ? component is Camera or RigDriver : component is not (ICaptureTool or SkinHelper))
                component.Destroy();
        }

        Subject.GetAllInChildren<Animator>(includeInactive: true).ForEach(animator => animator.FireEvents = false);
        camera = new SceneObject("Camera").Add<Camera>();
        camera.BackgroundColor = Ground;
        stage.Step();
        if (Subject.Get<UiRect>() is not null && Subject.Get<Canvas>() is null)
            Subject.SetParent(new SceneObject("Canvas").Add<Canvas>().SceneObject, keepWorld: false);
        Subject.SetActive(true);
        stage.Step();
    }

    public SceneObject Subject { get; }

    public bool IsInterface => Subject.GetInParents<Canvas>() is { WorldSpace: false };

    /// <summary>What the subject covers: its tiles if it has any, as backgrounds reach far beyond them.</summary>
    public Rect Bounds
    {
        get
        {
            var all = Subject.GetAllInChildren<Renderer>().FindAll(shown => shown.Enabled && shown.Bounds.Width > 0);
            return (all.Exists(IsTiles) ? all.Where(IsTiles) : all)
                .Select(shown => shown.Bounds)
                .DefaultIfEmpty(new Rect(Subject.Position, Subject.Position))
                .Aggregate((a, b) => a.Union(b))
                .Grown(Margin);

            static bool IsTiles(Renderer renderer) => renderer.Get<TileMap>() is not null;
        }
    }

    /// <summary>Shows the subject's own grid of rooms, or else one that covers it from the origin.</summary>
    public void ShowRoomGrid()
    {
        if (Subject.GetInChildren<LevelGridVisualizer>() is not { } grid)
        {
            var corner = Vector2.Round(Bounds.Max);
            grid = Subject.Add<LevelGridVisualizer>();
            grid.NumRoomX = Mathx.CeilToInt(corner.X / grid.RoomWidth);
            grid.NumRoomY = grid.OffsetYRooms = Mathx.CeilToInt(corner.Y / grid.RoomHeight);
            grid.NumDivisions = 1;
        }

        grid.Reveal();
    }

    public void Run(float seconds)
    {
        for (int frame = 0; frame < MathF.Round(seconds * Clock.TargetFrameRate); frame++)
            stage.Step();
    }

    /// <summary>Draws an area of the world; without a zoom, as large as is good to look at.</summary>
    public Picture Shoot(Rect area, int? zoom)
    {
        var min = Vector2.Round(area.Min * Sprite.PixelsPerUnit);
        var size = Vector2.Round(area.Size * Sprite.PixelsPerUnit);
        zoom ??= Math.Clamp(ComfortableWidth / (int)Math.Max(size.X, size.Y), 1, CloseZoom);
        camera.SceneObject.Position = (min + size / 2) / Sprite.PixelsPerUnit;
        camera.OrthoSize = size.Y / 2 / Sprite.PixelsPerUnit;
        stage.DisplaySize = new Vector2Int((int)size.X * zoom.Value, (int)size.Y * zoom.Value);
        return Render();
    }

    /// <summary>Draws what a window of that size would show.</summary>
    public Picture ShootScreen(Vector2Int size)
    {
        stage.DisplaySize = size;
        stage.Step();
        return Render();
    }

    private Picture Render() => SoftwareRenderer.Render(stage).ToPicture();
}
