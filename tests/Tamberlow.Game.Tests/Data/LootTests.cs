/*
 * Checks how loot is dropped, placed and cleared away in a running level. Each test case gets its
 * own game, booted by the field initialiser and ended by Dispose. The tests start a drop, let game
 * time pass because objects appear over several frames, and then count the trinkets found in the
 * scene.
 */
namespace Tamberlow.Game.Tests.Data;

public sealed class LootTests : IDisposable
{
    private const string Trinket = "Fixtures/Trinket";

    private readonly GameRun game = GameRun.Boot().StartLevel("Fixtures/Vault");

    private List<PooledObject> Trinkets => game.FindAll<PooledObject>().FindAll(pooled => pooled.Name == Trinket);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The count is held between 1 and 30, so 0 becomes 1 and 40 becomes 30. A chance of 0 drops
    /// nothing, even though the minimum is 2.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, 2)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(40, 50, 1, 30)]
    [InlineData(2, 3, 0, 0)]
    public void ADropIsBetweenOneAndThirtyObjectsUnlessItsChanceFails(int min, int max, float chance, int dropped)
    {
        Table(min, max, chance).SpawnObjects(new Vector2(8, 4), Vector2.Zero);
        game.Run(1.5f);
        Assert.Equal(dropped, Trinkets.Count);
    }

    /// <summary>
    /// From 4.5 the offset leads to 5.5. From 6.5 it would lead to 7.5, and the expected 5.5 is the
    /// same offset taken downwards. At 5.25 the loot starts at the position itself, and null means
    /// that nothing appears.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 1, 5.5f)]
    [InlineData(6.5f, 1, 5.5f)]
    [InlineData(5.25f, 2.5f, 5.25f)]
    [InlineData(1.5f, 1, null)]
    public void LootNeverStartsInsideAWall(float height, float offset, float? start)
    {
        Table(1, 1).SpawnObjects(new Vector2(8.5f, height), new Vector2(0, offset));
        game.Run(0.2f);
        Assert.Equal(start, Trinkets.SingleOrDefault()?.Position.Y);
    }

    [Fact]
    public void ADropEndsWhenPlayDoes()
    {
        Table(30, 30).SpawnObjects(new Vector2(8, 4), Vector2.Zero);
        game.Run(0.2f);
        // Play stops for only 0.1 seconds. The 1.5 seconds after it would complete a drop of 30 if
        // it resumed, so a count of at most 12 shows that it was abandoned.
        GameManager.Me.SetIsGameActive(false);
        game.Run(0.1f);
        GameManager.Me.SetIsGameActive(true);
        game.Run(1.5f);
        Assert.InRange(Trinkets.Count, 1, 12);
    }

    [Fact]
    public void AnItemCrateReleasesItsObjectAndUnlocksTheCompanion()
    {
        AdCrateRewardsManager.Me.GiveAddressableRewards(new Vector2(8, 4), Trinket);
        game.Run(0.2f);
        Assert.Equal(new Vector2(8, 4), Trinkets.Single().Position);
        Assert.True(GameManager.Me.HasUnlockedCompanionForCurrentSession);
    }

    [Fact]
    public void TheWizardStopsComingWhileHisLootLiesAboutAndTakesItBackAtTheEnd()
    {
        var visits = LootManager.Me;
        visits.ItemWeapons = visits.ItemAbilities = visits.ItemHealth = [Trinket];
        (visits.MinSpawnTime, visits.MaxSpawnTime, visits.MaxItems) = (8, 10, 5);
        visits.Initialize();
        // Sixteen seconds cover one wait of 8 to 10 seconds and the visit that follows.
        game.Run(16);
        Assert.False(visits.OstrevaneLootMaster.IsLive);

        game.RunUntil(() => visits.OstrevaneLootMaster.IsLive, "the wizard").Run(40);
        // Six exceeds MaxItems, so the limit holds back further visits and does not cut one short.
        // Forty seconds would leave room for several more.
        Assert.Equal(6, Trinkets.Count);
        visits.Unload();
        Assert.Empty(Trinkets);
    }

    /// <summary>
    /// With a single key in the table, whatever it drops is a trinket, which Trinkets can then
    /// count by name.
    /// </summary>
    private static SpawnRandomObjects Table(int min, int max, float chance = 1) => new()
    {
        NumObjectsMin = min,
        NumObjectsMax = max,
        RewardProbability = chance,
        objectKeys = [Trinket],
        probabilities = [1],
    };
}
