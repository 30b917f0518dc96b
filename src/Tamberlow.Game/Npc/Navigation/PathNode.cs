namespace Tamberlow.Game.Npc;

/// <summary>A waypoint, with the nodes of its group that an NPC can run or jump to from it.</summary>
public sealed class PathNode : Component
{
    /// <summary>A lever that an NPC standing here can strike.</summary>
    public InteractableEntity? InteractableEntity;
    public List<PathNode> Run = [];
    public List<PathNode> Jump = [];

    private List<PathNode>? neighborList;

    /// <summary>The node from which the latest search reached this one.</summary>
    public PathNode? Parent { get; internal set; }
    public int Cost { get; internal set; }

    public bool HasInteractable => InteractableEntity.Exists();

    public bool CanActivateInteractable => HasInteractable && InteractableEntity?.Target is { CanActivate: true };

    public void ResetNode()
    {
        Parent = null;
        Cost = int.MaxValue;
    }

    public int GetHeuristic(PathNode end) => (int)Vector2.Distance(Position, end.Position);

    /// <summary>The run neighbours and then the jump neighbours, as they were when first asked for.</summary>
    public List<PathNode> GetNeighbors() => neighborList ??= [.. Run, .. Jump];

    public PathTraversalMethods HowToReach(PathNode other)
    {
        if (!other.DoesNodeListContain(GetNeighbors()))
            return PathTraversalMethods.None;
        if (other.DoesNodeListContain(Run))
            return PathTraversalMethods.Run;
        return other.DoesNodeListContain(Jump) ? PathTraversalMethods.Jump : PathTraversalMethods.None;
    }

    public bool DoesNodeListContain(List<PathNode>? list) => list != null && list.Contains(this);
}
