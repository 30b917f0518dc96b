namespace Tamberlow.Engine.Graphics;

/// <summary>Something with a place in the drawing order: by layer, then order, then depth, then age.</summary>
public abstract class Sortable : Component
{
    private int layerIndex = -1;

    [SortingLayer]
    public string SortingLayer
    {
        get;
        set
        {
            field = value;
            layerIndex = -1;
        }
    } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>Rises with each one that is enabled, so that ties are settled the same way in every frame.</summary>
    internal int Sequence { get; private set; }

    internal int LayerIndex => layerIndex >= 0 ? layerIndex : layerIndex = Layers.SortingIndex(SortingLayer);

    protected override void OnEnable() => Sequence = Stage.Current.Service<DrawSystem>().NextSequence();
}
