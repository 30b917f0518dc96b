/*
 * Gathers the path nodes among its object's children and answers which is nearest, farthest or
 * random, which has a usable lever, and how to get from one to another. Initialize comes first: it
 * fills the lists and makes the PathFinder, and until then lookups find nothing and paths have
 * length 0. A search between two points picks the nearest node to each through GetClosest and
 * leaves the rest to the PathFinder.
 */
namespace Tamberlow.Game.Npc;

/// <summary>One group of path nodes, its children, and the searches over them.</summary>
public sealed class PathNavigationManager : Component
{
    private readonly List<PathNode> pathNodes = [];
    private readonly List<PathNode> pathNodesWithInteractables = [];
    private PathFinder? pathFinder;

    public int PathNodesCount => pathNodes.Count;

    public void Initialize()
    {
        // The surveyor creates nodes and ties levers to them, so it must run before the loop
        // collects children and asks for HasInteractable.
        Get<PathNodeSurveyor>()?.PlaceNodes();
        foreach (var child in SceneObject.Children)
        {
            if (!child.ActiveSelf || !child.TryGet(out PathNode? node))
                continue;
            pathNodes.Add(node);
            if (node.HasInteractable)
                pathNodesWithInteractables.Add(node);
        }

        // Made after the loop, since the finder sizes its heap by the node count. It shares this
        // very list and does not copy it.
        pathFinder = new PathFinder(pathNodes);
    }

    public void Unload()
    {
        // Initialize only adds, so without this a second run would list nodes twice. The finder's
        // list empties too, being the same one.
        pathNodes.Clear();
        pathNodesWithInteractables.Clear();
    }

    public PathNode? GetClosestPathNode(Vector2 position) => GetClosest(pathNodes, position, leverType: null);

    public PathNode? GetClosestInteractablePathNode(Vector2 position, PathNodeInteractableType type) =>
        GetClosest(pathNodesWithInteractables, position, type);

    public PathNode? GetFarthestPathNode(Vector2 position)
    {
        PathNode? farthest = null;
        // Starting at 0 with a strict comparison means that a node exactly at the position is
        // never chosen; if it is the only one, the answer is null. Squared distances rank nodes
        // just as true ones do and save the root.
        float best = 0;
        foreach (var node in pathNodes)
        {
            var distance = Vector2.DistanceSquared(node.Position, position);
            if (distance > best)
                (farthest, best) = (node, distance);
        }

        return farthest;
    }

    public Vector2? GetRandomPathNode() =>
        pathNodes.Count > 0 && Rng.Pick(pathNodes) is var node && node.Exists() ? node.Position : null;

    /// <summary>Writes the path between the nodes nearest the two points, and answers its length.</summary>
    public int FindPath(Vector2 startPos, Vector2 endPos, PathNode?[] results) =>
        GetClosestPathNode(startPos) is { } start && GetClosestPathNode(endPos) is { } end
            ? FindPath(start, end, results)
            : 0;

    public int FindPath(PathNode start, PathNode end, PathNode?[] results) =>
        pathFinder?.FindPath(start, end, results) ?? 0;

    /// <summary>Logs the path from the last node to the second, to check a group by eye.</summary>
    public void DebugPathFinding()
    {
        // Index 1 needs two nodes. With exactly two, the last is also the second, and the path
        // logged is that one node.
        if (pathNodes.Count < 2)
            return;

        var results = new PathNode?[PathNodesCount];
        var count = FindPath(pathNodes[^1], pathNodes[1], results);
        Utils.ConsoleLogError("Path from " + pathNodes[^1].SceneObject.Name + " to " + pathNodes[1].SceneObject.Name + ":");
        LogNodes(results.AsSpan(0, count));
    }

    internal static void LogNodes(ReadOnlySpan<PathNode?> path)
    {
        for (var i = 0; i < path.Length; i++)
            Utils.ConsoleLogError($"PathNode {i} - {path[i]?.SceneObject.Name}");
    }

    private static PathNode? GetClosest(List<PathNode> nodes, Vector2 position, PathNodeInteractableType? leverType)
    {
        PathNode? closest = null;
        var best = float.PositiveInfinity;
        foreach (var node in nodes)
        {
            var distance = Vector2.DistanceSquared(node.Position, position);
            // The lever is examined only on a node that beats the best so far; a null type accepts
            // any node. Of two equally near nodes the first in the list wins.
            if (distance < best && (leverType is not { } type || HasUsableLever(node, type)))
                (closest, best) = (node, distance);
        }

        return closest;
    }

    /// <summary>
    /// The target must be ready to activate whatever the type, even for All, while None matches no
    /// lever.
    /// </summary>
    private static bool HasUsableLever(PathNode node, PathNodeInteractableType type) =>
        node.CanActivateInteractable && type switch
        {
            PathNodeInteractableType.All => true,
            PathNodeInteractableType.Cannon => node.InteractableEntity?.Target is InteractableCannon,
            PathNodeInteractableType.Spikes => node.InteractableEntity?.Target is InteractableVerticalSpikes,
            _ => false,
        };
}
