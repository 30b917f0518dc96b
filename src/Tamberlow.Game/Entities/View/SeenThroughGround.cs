namespace Tamberlow.Game.Entities;

/// <summary>
/// Draws a foe that flies through rock in front of the tiles while they would hide any of it, so that the player sees
/// it coming through the ground and never takes a hit from nothing.
/// </summary>
public sealed class SeenThroughGround : Component
{
    /// <summary>Over the ground, the false walls and the covers of secret rooms, and under the effects.</summary>
    [SortingLayer] public string FrontLayer = "Foreground";

    private readonly List<(Sortable Part, string Layer)> parts = [];
    private List<SpriteRenderer> sprites = [];
    private bool isInFront;

    protected override void OnCreate()
    {
        if (Utils.FindGameObject(SceneObject, SimpleEntityView.SpriteHolderName) is not { } holder)
            return;

        // A rig draws as one group, so only the group's layer counts; a plain sprite has its own.
        sprites = holder.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        IEnumerable<Sortable> sortables = holder.Get<SortingGroup>() is { } group ? [group] : sprites;
        parts.AddRange(sortables.Select(part => (part, part.SortingLayer)));
    }

    protected override void OnLateUpdate() => SetInFront(IsHidden());

    protected override void OnDisable() => SetInFront(false);

    private bool IsHidden()
    {
        Rect? drawn = null;
        foreach (var renderer in sprites)
        {
            if (renderer.IsLive && renderer.Sprite is not null)
                drawn = drawn is { } area ? area.Union(renderer.Bounds) : renderer.Bounds;
        }

        if (drawn is not { } seen)
            return false;

        // A loop rather than a predicate, which would allocate its closure every frame.
        var draw = Stage.Current.Service<DrawSystem>();
        foreach (var (_, layer) in parts)
        {
            if (draw.HasTilesInFront(layer, seen))
                return true;
        }
        return false;
    }

    private void SetInFront(bool inFront)
    {
        if (inFront == isInFront)
            return;

        isInFront = inFront;
        foreach (var (part, layer) in parts)
            part.SortingLayer = inFront ? FrontLayer : layer;
    }
}
