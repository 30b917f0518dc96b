/*
 * Keeps entries in an array laid out as a binary tree, where no parent has a larger priority than
 * its children, so the smallest is at index 0. Insert adds at the end and moves the entry up;
 * GetMin takes the root, puts the last entry in its place and moves that down. Removed nodes go to
 * a pool, which Insert draws on before it makes new ones.
 */
namespace Tamberlow.Game.Npc;

/// <summary>A binary min-heap keyed by whole numbers, which recycles its entries.</summary>
public sealed class MinHeap<T>(int maxSize)
{
    private readonly Stack<HeapNode> nodePool = new();
    private HeapNode[] heapArray = new HeapNode[maxSize];
    private int curSize;

    public int GetSize() => curSize;

    public void Insert(T data, int priority)
    {
        // The extra 1 lets a heap made with size 0 grow: 0, 1, 3, 7.
        if (curSize == heapArray.Length)
            Array.Resize(ref heapArray, curSize * 2 + 1);
        heapArray[curSize] = GetFromPool(data, priority);
        TrickleUp(curSize++);
    }

    /// <summary>Removes the entry of smallest priority and answers its data.</summary>
    public T GetMin()
    {
        // The heap must hold an entry, so callers check GetSize first.
        var min = RemoveMin();
        // Pooling leaves the node's data in place until a later Insert reuses it, so it can still
        // be read below.
        ReturnToPool(min);
        return min.GetData();
    }

    public void Reset()
    {
        for (var i = 0; i < curSize; i++)
            ReturnToPool(heapArray[i]);
        curSize = 0;
    }

    private HeapNode RemoveMin()
    {
        var root = heapArray[0];
        heapArray[0] = heapArray[--curSize];
        TrickleDown(0);
        return root;
    }

    private void TrickleUp(int index)
    {
        var item = heapArray[index];
        while (index > 0)
        {
            // The children of index 2 are 5 and 6, and both lead back to 2 here.
            var parent = (index - 1) / 2;
            if (heapArray[parent].Priority <= item.Priority)
                break;
            heapArray[index] = heapArray[parent];
            index = parent;
        }

        heapArray[index] = item;
    }

    private void TrickleDown(int index)
    {
        var item = heapArray[index];
        // Entries from curSize / 2 on have no children: of five, only 0 and 1 do.
        while (index < curSize / 2)
        {
            var child = 2 * index + 1;
            if (child + 1 < curSize && heapArray[child + 1].Priority < heapArray[child].Priority)
                child++;
            if (heapArray[child].Priority >= item.Priority)
                break;
            heapArray[index] = heapArray[child];
            index = child;
        }

        heapArray[index] = item;
    }

    private HeapNode GetFromPool(T data, int priority)
    {
        if (!nodePool.TryPop(out HeapNode? node))
            return new HeapNode(data, priority);
        node.Set(data, priority);
        return node;
    }

    private void ReturnToPool(HeapNode node)
    {
        // A node pooled twice would be handed out for two entries, and the second Set would
        // overwrite the first.
        if (nodePool.Contains(node))
            Utils.ConsoleLogWarning($"Node already exists in heap pool: {node.Data}");
        else
            nodePool.Push(node);
    }

    private sealed class HeapNode(T data, int priority)
    {
        public T Data { get; private set; } = data;
        public int Priority { get; private set; } = priority;

        public T GetData() => Data;

        public void Set(T data, int priority) => (Data, Priority) = (data, priority);
    }
}
