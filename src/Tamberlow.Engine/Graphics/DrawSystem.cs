namespace Tamberlow.Engine.Graphics;

/// <summary>Turns the stage's visible renderers into a sorted <see cref="DrawList"/>.</summary>
public sealed class DrawSystem
{
    /// <summary>The sorting layer of the screens, which the debug lines stay under.</summary>
    public const string UiLayer = "UI";

    private readonly List<Renderer> renderers = [];
    private readonly List<TileMapRenderer> tileMaps = [];
    private readonly List<Entry> visible = new(1024);
    private readonly DrawList list = new();
    private int sequence;
    private bool lettingGo;

    internal Camera? Camera { get; set; }

    /// <summary>What the main camera sees now. The list is reused by the next call.</summary>
    public DrawList Build()
    {
        list.Begin(Camera, lettingGo);
        lettingGo = false;
        if (Camera is null)
            return list;

        foreach (var renderer in renderers)
        {
            if (renderer.Bounds.Overlaps(list.View))
                visible.Add(new Entry(renderer, Camera.SortByHeight));
        }

        visible.Sort();
        var lines = Stage.Current.Service<DebugLines>();
        bool linesDue = !lines.Lines.IsEmpty;
        int uiLayer = linesDue ? UiLayerIndex() : 0;
        foreach (var entry in visible)
        {
            // The lines go over the whole level, and under the screens and the HUD.
            if (linesDue && entry.Layer >= uiLayer)
            {
                lines.Draw(list);
                linesDue = false;
            }

            try
            {
                entry.Renderer.Draw(list);
            }
            catch (Exception exception)
            {
                Log.Fault(entry.Renderer, exception);
            }
        }

        if (linesDue)
            lines.Draw(list);
        visible.Clear();
        return list;
    }

    /// <summary>
    /// Tells the host that the next frame shows all that the scene needs for a while, such as a level of another world,
    /// so that the large pictures which it does not draw need not be kept.
    /// </summary>
    public void LetGoOfUnseen() => lettingGo = true;

    // Without screens, the lines go over everything.
    private static int UiLayerIndex() =>
        Array.IndexOf(Stage.Current.Library.LayerSettings.Sorting, UiLayer) is >= 0 and var index ? index : int.MaxValue;

    /// <summary>Whether a tile map drawn in front of that sorting layer has tiles in the area.</summary>
    public bool HasTilesInFront(string sortingLayer, Rect area)
    {
        int layer = Layers.SortingIndex(sortingLayer);
        foreach (var tileMap in tileMaps)
        {
            if (tileMap.LayerIndex > layer && tileMap.Bounds.Overlaps(area) && tileMap.Fills(area))
                return true;
        }

        return false;
    }

    internal int NextSequence() => ++sequence;

    internal void Add(Renderer renderer)
    {
        renderer.Slot = renderers.Count;
        renderers.Add(renderer);
        if (renderer is TileMapRenderer tileMap)
            tileMaps.Add(tileMap);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer is TileMapRenderer tileMap)
            tileMaps.Remove(tileMap);
        var last = renderers[^1];
        last.Slot = renderer.Slot;
        renderers[last.Slot] = last;
        renderers.RemoveAt(renderers.Count - 1);
    }

    private readonly struct Entry(Renderer renderer, bool byHeight) : IComparable<Entry>
    {
        private readonly (int Layer, int Order, float Nearness, int Sequence) outer =
            KeyOf((Sortable?)SortingGroup.Around(renderer.SceneObject) ?? renderer, byHeight);

        // Within a group only the order counts, so that a rig's parts and its weapon need not agree on a layer.
        private readonly (int Order, int Sequence) inner = (renderer.SortingOrder, renderer.Sequence);

        public Renderer Renderer => renderer;

        public int Layer => outer.Layer;

        public int CompareTo(Entry other) =>
            outer.CompareTo(other.outer) is not 0 and var order ? order : inner.CompareTo(other.inner);

        private static (int, int, float, int) KeyOf(Sortable item, bool byHeight)
        {
            float distance = byHeight ? item.Position.Y : DepthOf(item.SceneObject);
            return (item.LayerIndex, item.SortingOrder, -distance, item.Sequence);
        }

        private static float DepthOf(SceneObject? sceneObject) =>
            sceneObject is null ? 0 : sceneObject.Z + DepthOf(sceneObject.Parent);
    }
}
