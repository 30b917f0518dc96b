/*
 * Checks the path search on a tiny hand-made graph, and the heap on random numbers. The
 * constructor builds the nodes in a headless host, and xUnit makes a new instance for each case,
 * so nodes that one case switches off are active again in the next.
 */
namespace Tamberlow.Game.Tests.Npc;

public sealed class PathFinderTests : IDisposable
{
    private readonly HeadlessHost host = new(WorkingCopy.Library());
    private readonly List<PathNode> nodes = [];

    public PathFinderTests()
    {
        // A lies 5 units from E and B about 7.1, so S to E should go through A. S also links to
        // itself and lists B before A, so neither a loop nor the order of links may decide the
        // path. Nothing leads back to S, hence the case from A ends at E.
        var (s, a, b, e) = (Node("S", 0, 0), Node("A", 5, 0), Node("B", 5, 5), Node("E", 10, 0));
        s.Run = [s, b, a];
        a.Jump = [e];
        b.Run = [e];
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("S", "E", "", "SAE")]
    [InlineData("S", "S", "", "S")]
    [InlineData("S", "E", "A", "SBE")]
    [InlineData("S", "E", "AB", "S")]
    [InlineData("A", "S", "", "AE")]
    public void TakesTheNodesNearestTheEndOrGetsAsFarAsItCan(string from, string to, string inactive, string expected)
    {
        foreach (char name in inactive)
            Named(name.ToString()).SceneObject.SetActive(false);

        Assert.Equal(expected, Search(from, to, room: 4));
    }

    [Fact]
    public void AShortArrayGetsTheEndOfThePath()
    {
        host.Expect("Results array isn't big enough. Length: 2.");

        // The full path is S, A, E. With room for two, the start is dropped and the end kept.
        Assert.Equal("AE", Search("S", "E", room: 2));
    }

    [Fact]
    public void TheHeapSortsWhatItIsGivenEvenBeyondItsCapacity()
    {
        var heap = new MinHeap<int>(4);
        // Were this left behind by Reset, it would come out first, being smaller than the values
        // that follow.
        heap.Insert(-1, -1);
        heap.Reset();
        // A hundred values from so small a range must contain duplicates, and they far exceed the
        // capacity of 4.
        int[] values = [.. Enumerable.Range(0, 100).Select(_ => Rng.Range(0, 30))];

        foreach (int value in values)
            heap.Insert(value, value);

        Assert.Equal(values.Order(), values.Select(_ => heap.GetMin()).ToArray());
    }

    private PathNode Node(string name, float x, float y)
    {
        nodes.Add(new SceneObject(name) { Position = new Vector2(x, y) }.Add<PathNode>());
        return nodes[^1];
    }

    private PathNode Named(string name) => nodes.Single(node => node.SceneObject.Name == name);

    private string Search(string from, string to, int room)
    {
        var path = new PathNode?[room];
        int count = new PathFinder(nodes).FindPath(Named(from), Named(to), path);
        return string.Concat(path.Take(count).Select(node => node!.SceneObject.Name));
    }
}
