/*
 * Checks what ray, point, circle, box and overlap queries find among boxes, polygons and tile
 * maps. The tests place colliders and query them without stepping the host, so the answers must
 * reflect the scene as it stands at the call. Results go into the two buffers below, which hold
 * five entries, and the returned count tells how many of them are valid.
 */
namespace Tamberlow.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsScene
{
    private readonly RayHit[] hits = new RayHit[5];
    private readonly Collider[] found = new Collider[5];

    private static LayerMask Solid => LayerMask.Of("Solid");

    [Fact]
    public void AFullBufferKeepsTheNearestHitsInOrder()
    {
        foreach (float x in new[] { 9, 3, 7, 5 })
            Box("Solid", x, 0);
        Box("Enemy", 1, 0);

        // The near faces lie at 2.5, 4.5, 6.5 and 8.5, and the farthest box was added first, so a
        // full buffer must drop farther hits for nearer ones. The direction is 4 long, yet
        // distances are in world units. The Enemy at x = 1 is nearer but outside the mask.
        Assert.Equal(2, Query.Ray(Vector2.Zero, new Vector2(4, 0), 20, Solid, hits.AsSpan(0, 2)));
        Assert.Equal((2.5f, 4.5f, Direction.Left), (hits[0].Distance, hits[1].Distance, hits[0].Normal));
    }

    [Theory]
    [InlineData(1.5f, 1.7f, 0, -1, 0.8f, 0.7f)] // A ground probe from an entity whose feet are 0.05 inside the floor.
    [InlineData(1.5f, 1.9f, 0, -1, 0.8f, null)]
    [InlineData(1.5f, 1, 0, 1, 0.5f, null)] // Leaving a surface is no hit.
    [InlineData(1, 1.5f, -1, 0, 0.5f, 0f)]
    [InlineData(1.5f, 0.5f, 1, 0, 1, 0f)] // From inside.
    [InlineData(-9, 2.5f, 1, 0, 99, 9f)] // From beyond the map.
    [InlineData(1.5f, 1.5f, 0, 1, float.PositiveInfinity, null)]
    public void RaysMeetTiles(float x, float y, float dx, float dy, float length, float? distance)
    {
        // Rows are listed from the top down: the floor fills y = 0 to 1 and the walls rise to 3
        // with an open shaft between x = 1 and 3. A probe down from 1.7 thus meets the floor at
        // 0.7, while one from 1.9 needs 0.9 and its length is 0.8.
        Tiles("Solid", "#  #", "#  #", "####");

        int count = Query.Ray(new Vector2(x, y), new Vector2(dx, dy), length, Solid, hits);

        Assert.Equal(distance, count == 0 ? null : MathF.Round(hits[0].Distance, 3));
    }

    /// <summary>
    /// Builds the same shapes twice, as a scaled and mirrored map on Solid and as single boxes on
    /// Enemy, and asks both the same 2000 random questions.
    /// </summary>
    [Fact]
    public void ATileMapAnswersAsItsCellsWouldOneByOne()
    {
        string[] rows = ["# ## #", " #   #", "##  # "];
        var map = Tiles("Solid", rows);
        map.CellSize = new Vector2(0.5f, 0.25f);
        map.SceneObject.LocalScale = new Vector2(-2, 1);
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
            {
                if (rows[y][x] == '#')
                    Box("Enemy", -2 * (x + 0.5f), rows.Length - y - 0.125f, 1, 0.25f);
            }
        }

        (float, bool, bool) Ask(Vector2 point, float angle, LayerMask mask) => (
            Query.Ray(point, Direction.Right.Rotated(angle), 6, mask, hits) > 0 ? hits[0].Distance : -1,
            Query.Circle(point, 0.4f, mask, found) > 0,
            Query.Box(point, new Vector2(2, 0.2f), angle, mask, found) > 0);

        // The map covers x from -12 to 0 and y up to 3, so some points fall outside it on every
        // side.
        for (int i = 0; i < 2000; i++)
        {
            var (point, angle) = (new Vector2(Rng.Range(-14f, 2f), Rng.Range(-2f, 5f)), Rng.Range(0f, 360f));
            var (cells, tiles) = (Ask(point, angle, LayerMask.Of("Enemy")), Ask(point, angle, Solid));
            Assert.Equal(cells.Item1, tiles.Item1, 1e-3f);
            Assert.Equal((cells.Item2, cells.Item3), (tiles.Item2, tiles.Item3));
        }
    }

    [Theory]
    [InlineData(1.1f, 1)]
    [InlineData(0.9f, 0)]
    public void AOneWayStripHoldsOnlyARayThatHasClearedIt(float y, int expected)
    {
        // The strip fills the top quarter of its cells, from 0.75 to 1. A ray from 1.1 starts
        // above it and hits; one from 0.9 starts within it and passes.
        Tiles("OneWay", "==").CellSize = new Vector2(1, 0.25f);

        Assert.Equal(expected, Query.Ray(new Vector2(1, y), Direction.Down, 0.8f, LayerMask.Of("OneWay"), hits));
    }

    [Fact]
    public void QueriesSeeMovesMirroringAndLayerChangesAtOnce()
    {
        var fighter = Place("Enemy", 0, 0);
        var blade = Place("Solid", 1, 0, fighter).Add<PolygonCollider>();
        blade.Points = [new(0, 0), new(0, 1), new(2, 0)];
        Assert.Equal(1, Query.Point(new Vector2(1.5f, 0.5f), Solid, found));

        (fighter.Position, fighter.LocalScale) = (new Vector2(10, 0), new Vector2(-1, 1));
        // The mirrored blade now reaches from its tall side at x = 9 to its tip at x = 7. At 7.5
        // it is 0.25 high, so the point lies above it, while at 8.5 it is 0.75 high.
        Assert.Equal(0, Query.Point(new Vector2(7.5f, 0.5f), Solid, found));
        Assert.Equal(1, Query.Point(new Vector2(8.5f, 0.5f), Solid, found));

        blade.SceneObject.Layer = fighter.Layer;
        Assert.Equal(0, Query.Point(new Vector2(8.5f, 0.5f), Solid, found));
        Assert.Equal(1, Query.Point(new Vector2(8.5f, 0.5f), LayerMask.Of("Enemy"), found));
    }

    [Fact]
    public void OverlapSkipsItselfWhatOnlyTouchesAndUnwantedTriggers()
    {
        var box = Box("Solid", 0, 0);
        Box("Solid", 1, 0);
        Place("Solid", 0.9f, 0.9f).Add<CircleCollider>();
        var trigger = Box("Solid", 0, 0.9f);
        trigger.IsTrigger = true;

        // The second box shares just the edge at x = 0.5, and the circle comes near the corner
        // without reaching it. The trigger overlaps by 0.1 but is filtered out here, and counts in
        // the next call.
        Assert.Equal(0, box.Overlap(new ContactFilter(Solid, useTriggers: false), found));
        Assert.Equal([trigger], found[..box.Overlap(Solid, found)]);
    }
}
