namespace Tamberlow.Game.Npc;

/// <summary>
/// A best-first search over one node group. It does not measure edges: a path is cheap when it has few nodes and
/// they lie close to the end. When the end cannot be reached, the path leads to the last node tried.
/// </summary>
public sealed class PathFinder(List<PathNode> pathNodes)
{
    private readonly MinHeap<PathNode> priorityQueue = new(pathNodes.Count);
    private PathNode? startNode;
    private PathNode? endNode;
    private PathNode?[] resultPathNodes = [];

    public List<PathNode> Visited { get; set; } = [];

    public int FindPath(PathNode start, PathNode end, PathNode?[]? results)
    {
        if (results == null)
        {
            Utils.ConsoleLogError("FindPath needs non-null results array");
            return 0;
        }

        startNode = start;
        endNode = end;
        resultPathNodes = results;
        return FindPath();
    }

    public int FindPath()
    {
        Reset();
        if (startNode == null || endNode == null)
            return 0;

        startNode.Cost = 0;
        priorityQueue.Insert(startNode, 0);
        var current = startNode;
        while (priorityQueue.GetSize() > 0)
        {
            current = priorityQueue.GetMin();
            Visited.Add(current);
            if (current == endNode)
                break;
            Expand(current, endNode);
        }

        return BuildPath(current);
    }

    public void Reset()
    {
        Visited.Clear();
        foreach (var node in pathNodes)
            node.ResetNode();
        Array.Clear(resultPathNodes);
        priorityQueue.Reset();
    }

    /// <summary>Writes the path that ends at the node, start first; a short array gets the path's last nodes.</summary>
    public int BuildPath(PathNode? last)
    {
        var count = 0;
        for (PathNode? node = last; node != null; node = node.Parent)
        {
            if (count == resultPathNodes.Length)
            {
                Utils.ConsoleLogError($"Results array isn't big enough. Length: {resultPathNodes.Length}.");
                break;
            }

            resultPathNodes[count++] = node;
        }

        Array.Reverse(resultPathNodes, 0, count);
        return count;
    }

    private void Expand(PathNode current, PathNode end)
    {
        foreach (var neighbor in current.GetNeighbors())
        {
            if (!neighbor.Exists() || !neighbor.SceneObject.ActiveSelf)
                continue;

            // Every step costs at least 1, so this also turns away the nodes already visited.
            var cost = current.Cost + neighbor.GetHeuristic(end) + 1;
            if (cost >= neighbor.Cost)
                continue;

            neighbor.Cost = cost;
            neighbor.Parent = current;
            priorityQueue.Insert(neighbor, cost);
        }
    }
}
