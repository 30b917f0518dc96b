/*
 * Runs two spawning actions on the terrace level and compares where their posts end up with the
 * shape of the ground. The xUnit runner makes a new instance for each case, so every case starts
 * with its own game and no posts.
 */
using static Tamberlow.Game.Tests.Hero.Practice;

namespace Tamberlow.Game.Tests.Items;

public sealed class EntityActionTests : IDisposable
{
    private const string Post = "Fixtures/Practice.Post";

    private readonly GameRun game = GameRun.Boot().StartLevel("Fixtures/Practice.Terrace").Land();

    /// <summary>
    /// Rounds to the nearest half, so that small offsets from the ground do not spoil an exact
    /// comparison.
    /// </summary>
    private IEnumerable<Vector2> Posts => game.FindAll<PooledObject>()
        .Where(spawned => spawned.Name == Post)
        .Select(post => Vector2.Round(post.Position * 2) / 2);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARowOfFiresFollowsTheGroundAndSkipsWallsAndPits()
    {
        var row = game.Hero.SceneObject.Add<SpawnMultipleFiresEntityAction>();
        (row.FireAddressable, row.NumSpawn) = (Post, 6);

        row.DoAction(game.Hero);
        game.Expect("Could not find ground in range").Run(1);
        Assert.Equal([new(4.5f, Floor), new(6.5f, Floor + 1)], Posts);

        game.HoldFor(Sideways, 3, -1);
        // Six spots two apart run from 4.5 to 14.5, and those at 10.5 and 12.5 stay empty. He
        // walks left meanwhile, which must not shift the row.
        Assert.Equal([new(8.5f, Floor + 2), new(14.5f, Floor)], Posts.Skip(2));
    }

    [Theory]
    [InlineData(2, 0.8f, Floor)]
    [InlineData(4, 1.8f, Floor + 1)]
    [InlineData(2, 1.2f, null)]
    [InlineData(6, 2.5f, null)]
    [InlineData(12, 0.3f, null)]
    public void ASpawnNeedsSolidGroundWithinATileAndNoHazardThere(float right, float up, float? ground)
    {
        var spawn = game.Hero.SceneObject.Add<SpawnGameObjectEntityAction>();
        (spawn.SpawnPrefab, spawn.SpawnOffset) = (Post, new Vector2(right, up));

        spawn.DoAction(game.Hero);
        game.Step(3);

        // A null ground means that no post may appear at all.
        Assert.Equal(ground is { } y ? [new Vector2(game.Hero.Position.X + right, y)] : [], Posts);
    }
}
