/*
 * Finds a path over the NPC's node group to a goal and sends the NPC along the first edge. The
 * Navigate methods choose a goal point and pass it on to NavigateToPoint, which asks
 * HowToReachTarget, and so FindPath, for the next node. It then stores RunToPos or JumpToPos
 * before it tells NpcEntity to move. The current path is pathNodes, numResults and
 * currentPathNodeIndex together, and FindPath replaces all three.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Game.Npc;

/// <summary>Turns a goal into an NPC's next run or jump along the level's path nodes, one edge a request.</summary>
public sealed class NpcEntityPathfinding : EntityComponentBase
{
    private const float PATH_NODE_CLOSE_DISTANCE = 1;
    private const float LeverReach = 2;

    private PathNode?[] pathNodes = [];
    /// <summary>
    /// Slots of pathNodes from this index on can hold nodes of an earlier, longer path, so reads
    /// must stay below it, as NodeAt does.
    /// </summary>
    private int numResults;
    private int currentPathNodeIndex;
    private Vector2? randomPathNodePoint;
    private PathNode? farthestPathNode;
    private PathNode? lastFoundInteractablePathNode;
    private PathNavigationManager? pathNavigationManager;

    // The last search, reused while the NPC and its goal stay in the same cells of the same graph.
    private PathNavigationManager? lastGraph;
    private Vector2Int lastFromPos;
    private Vector2Int lastToPos;
    private int lastNumResults;
    private PathNode?[] lastPathNodes = [];

    public Vector2 RunToPos { get; private set; }
    public Vector2 JumpToPos { get; private set; }

    /// <summary>The node group nearest the NPC when it first needed one; null in a level without any.</summary>
    public PathNavigationManager? PathNavigationManager => pathNavigationManager.Exists()
        ? pathNavigationManager
        : pathNavigationManager = LevelManager.Me.GetClosestPathNavigationManager(Position);

    public Vector2? LeverPos => lastFoundInteractablePathNode?.InteractableEntity?.Position;

    public bool HasPath => numResults > 0;

    /// <summary>
    /// A path of three nodes is finished at index 2, and a path of one node at once.
    /// </summary>
    public bool HasFinishedTraversingPath => HasPath && currentPathNodeIndex >= numResults - 1;

    public override void ResetState()
    {
        // Forgetting the group makes the property look for the nearest one again from the NPC's
        // new position. The last search is kept, since FindPath compares its graph and cells
        // before using it.
        pathNavigationManager = null;
        numResults = 0;
        currentPathNodeIndex = 0;
        Array.Clear(pathNodes);
        randomPathNodePoint = null;
        lastFoundInteractablePathNode = null;
        farthestPathNode = null;
    }

    public PathNode? GetCurrentPathNode() => NodeAt(currentPathNodeIndex);

    public PathNode? GetNextPathNode() => NodeAt(currentPathNodeIndex + 1);

    public void IncrementPathNodeIndex() => currentPathNodeIndex++;

    /// <summary>
    /// Steps on only when there is a next node, so the index rests on the last one; the overload
    /// without a result has no such check.
    /// </summary>
    public bool IncrementPathNodeIndex([NotNullWhen(true)] out PathNode? currentPathNode)
    {
        currentPathNode = GetNextPathNode();
        if (currentPathNode == null)
            return false;
        IncrementPathNodeIndex();
        return true;
    }

    public bool HasReachedNextNode(PathNode nextPathNode) =>
        Vector2.Distance(Position, nextPathNode.Position) < PATH_NODE_CLOSE_DISTANCE;

    /// <summary>
    /// The lever's state is read at each call, so one that could be used when it was found no
    /// longer counts once its target cannot activate.
    /// </summary>
    public bool IsCloseToInteractablePathNode() =>
        lastFoundInteractablePathNode is { CanActivateInteractable: true } node
        && Vector2.Distance(Position, node.Position) < LeverReach;

    public void FindPath(Vector2 targetPosition)
    {
        // Cleared before the early return, so that a level without nodes leaves no old path
        // behind.
        numResults = 0;
        currentPathNodeIndex = 0;
        if (PathNavigationManager is not { PathNodesCount: > 0 } graph)
            return;

        var from = CellOf(Position);
        var to = CellOf(targetPosition);
        if (graph != lastGraph || from != lastFromPos || to != lastToPos)
        {
            // Both arrays grow together to one slot per node, which is enough because a path holds
            // a node at most once. The new, empty lastPathNodes is filled by the search that
            // follows.
            if (pathNodes.Length < graph.PathNodesCount)
            {
                pathNodes = new PathNode?[graph.PathNodesCount];
                lastPathNodes = new PathNode?[graph.PathNodesCount];
            }

            lastNumResults = graph.FindPath(Position, targetPosition, lastPathNodes);
            (lastGraph, lastFromPos, lastToPos) = (graph, from, to);
        }

        numResults = lastNumResults;
        // Copied, because ResetState clears pathNodes while the kept search must stay whole.
        Array.Copy(lastPathNodes, pathNodes, numResults);
    }

    /// <summary>
    /// Reachable speaks only of the first edge. When the goal is cut off, the search still answers
    /// a path to the last node it tried, and its first step counts. A path of one node, as when the
    /// NPC's nearest node is also the goal's, gives false.
    /// </summary>
    public (bool Reachable, PathTraversalMethods Method, Vector2 NextPosition) HowToReachTarget(Vector2 targetPosition)
    {
        FindPath(targetPosition);
        if (GetCurrentPathNode() is not { } current || GetNextPathNode() is not { } next)
            return default;

        var method = current.HowToReach(next);
        if (method != PathTraversalMethods.None)
            return (true, method, next.Position);

        Utils.ConsoleLogError("No way to reach " + next.SceneObject.Name + " from " + current.SceneObject.Name);
        return default;
    }

    /// <summary>Sets off toward the point, unless only checking; false when no step leads there.</summary>
    public bool NavigateToPoint(Vector2 targetPoint, bool justChecking)
    {
        var (reachable, method, next) = HowToReachTarget(targetPoint);
        // Even a mere check has by now replaced the current path and set its index back to 0.
        if (justChecking || !reachable)
            return reachable;

        if (method == PathTraversalMethods.Run)
        {
            RunToPos = next;
            NpcEntity.RunToPath();
        }
        else
        {
            JumpToPos = next;
            NpcEntity.JumpToPath();
        }

        return true;
    }

    public bool NavigateToTargetPos() => NavigateTo(NpcEntity.NpcEntityTarget.TargetPos);

    public bool NavigateToRandomPathNode()
    {
        randomPathNodePoint = PathNavigationManager?.GetRandomPathNode();
        return NavigateTo(randomPathNodePoint);
    }

    public bool NavigateToInteractable(PathNodeInteractableType type)
    {
        // Kept for LeverPos and IsCloseToInteractablePathNode; when no usable lever is found it
        // becomes null, and both then report none.
        lastFoundInteractablePathNode = PathNavigationManager?.GetClosestInteractablePathNode(Position, type);
        return NavigateTo(lastFoundInteractablePathNode?.Position);
    }

    public bool NavigateToFarthestPos(Vector2 position)
    {
        farthestPathNode = PathNavigationManager?.GetFarthestPathNode(position);
        return NavigateTo(farthestPathNode?.Position);
    }

    /// <summary>Makes for the node farthest from the target, or from here when there is none.</summary>
    public bool Flee() => NavigateToFarthestPos(NpcEntity.NpcEntityTarget.TargetPos ?? Position);

    public void DebugPrintPathInfo()
    {
        if (!HasPath)
            return;
        var first = pathNodes[0]?.SceneObject.Name;
        var last = pathNodes[numResults - 1]?.SceneObject.Name;
        Utils.ConsoleLogError($"Path of {SceneObject.Name} from {first} to {last}: {numResults}");
        PathNavigationManager.LogNodes(pathNodes.AsSpan(0, numResults));
    }

    /// <summary>
    /// The cast cuts toward zero: 3.2 and 3.9 both give 3, and -0.5 gives 0.
    /// </summary>
    private static Vector2Int CellOf(Vector2 position) => new((int)position.X, (int)position.Y);

    private PathNode? NodeAt(int index) => index < numResults ? pathNodes[index] : null;

    /// <summary>
    /// Without a goal this answers false and runs no search, so the path found before stays
    /// current.
    /// </summary>
    private bool NavigateTo(Vector2? goal) => goal is { } point && NavigateToPoint(point, justChecking: false);
}
