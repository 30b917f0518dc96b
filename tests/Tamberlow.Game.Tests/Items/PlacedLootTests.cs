/*
 * Plays the storeroom's pickups, crates and chest, and the loot that comes from them, mostly by
 * moving the hero and tapping buttons. Strike puts him beside a target and swings once, while
 * CoinsAfter lets time pass and reads the level's coin tally. Both play the game on and return
 * running totals, so the order in which a test calls them matters, even inside one tuple. Starting
 * a level again begins new tallies, and two tests rely on that to see what carries over.
 */
using Tamberlow.Game.Tests.Hero;
using static Tamberlow.Game.Tests.Hero.Practice;

namespace Tamberlow.Game.Tests.Items;

/// <summary>The loot and crates of the standard legend, played through input.</summary>
public sealed class PlacedLootTests : IDisposable
{
    private const string Storeroom = "Fixtures/Storeroom";
    private const float CrateX = 16.5f, ChestX = 22.5f, BonusCrateX = 28.5f, WizardCrateX = 34.5f;

    private readonly GameRun game = GameRun.Boot().StartLevel(Storeroom).WaitUntilVulnerable();

    private static GameManager Tally => GameManager.Me;

    public void Dispose() => game.Dispose();

    [Fact]
    public void RunningThroughThePickupsGivesEachOnce()
    {
        // He must be hurt first, or the heart would have nothing to heal: 40 lost and 25 restored
        // leaves the 15 checked below.
        game.Hurt(40);
        var (mana, quorbs) = (game.Hero.PlayerEntityCombat.Mana, Tally.QuorbsCurrentLevel);

        // The way back crosses the same ground, so a pickup that was not used up would count
        // twice.
        game.Run(0.5f).HoldFor(Sideways, 1.8f).HoldFor(Sideways, 1.8f, -1);

        Assert.Equal((3, 1, quorbs + 1), (Tally.CoinsCurrentLevel, Tally.CrownsCurrentLevel, Tally.QuorbsCurrentLevel));
        Assert.Equal((15, mana + 5), (game.Hero.DamageTaken(), game.Hero.PlayerEntityCombat.Mana));
    }

    [Fact]
    public void ADroppedCoinWaitsASecondThenFindsHimButAHeartStaysWhereItFell()
    {
        game.SpawnBy("Items/Coin", 0, 0.5f);
        game.SpawnBy("Items/Coin", 11, 3);
        var heart = game.SpawnBy("Items/Heart", 11, 3);

        // The tuple is evaluated from left to right, so the readings fall at 0.9, 1.4 and 5.4
        // seconds: none, then the coin beside him, then the one 11 away.
        Assert.Equal((0, 1, 2), (CoinsAfter(0.9f), CoinsAfter(0.5f), CoinsAfter(4)));
        Assert.True(heart.IsLive);

        game.MoveHero(heart.Position.AddX(5)).HoldFor(Sideways, 0.9f, -1);
        Assert.Contains("Health is full", game.FloatingTexts);
    }

    [Fact]
    public void ACrateBreaksAtTheSecondBlowAndItsSplintersClearAway()
    {
        // Strike has to stand first, since it plays the blow before the tally next to it is read.
        Assert.Equal((0, 1), (Strike(CrateX), Tally.CratesTotalCurrentLevel));
        Assert.Equal((1, 0), (Strike(CrateX), Tally.TreasureChestsCurrentLevel));

        Assert.InRange(CoinsAfter(6), 1, 6);
        Assert.Empty(game.FindAll<ReturnItemsToPoolAfterRandomWaitTime>());
    }

    [Fact]
    public void AChestCountsAsAChestPaysCoinsAndCrownsAndIsShutAgainNextTime()
    {
        Strike(ChestX);
        // Strike still returns 0 here, because an opened chest adds to the chests and not to the
        // crates.
        Assert.Equal((0, 1), (Strike(ChestX), Tally.TreasureChestsCurrentLevel));
        Assert.InRange(CoinsAfter(6), 18, 23);
        Assert.Equal(2, Tally.CrownsCurrentLevel);

        game.StartLevel(Storeroom).Run(0.5f);
        // Two CrateEntity objects but a total of one: the chest is left out of the crate total.
        Assert.Equal((2, 1), (game.FindAll<CrateEntity>().Count, Tally.CratesTotalCurrentLevel));
        Assert.DoesNotContain(game.FindAll<PooledObject>(), pooled => pooled.Name == "Crates/Chest.Open");
    }

    [Fact]
    public void ABonusCrateBurstsAtOnceShieldsHimAndLeavesAHelmetThatHeDropsWhenHeFalls()
    {
        Strike(BonusCrateX);
        Assert.False(game.Hurt(10));
        Assert.InRange(CoinsAfter(6), 15, 20);

        // He may already have picked the helmet up where he stands, so he is moved only if it
        // still lies there.
        if (Helmet() is { } helmet)
            game.MoveHero(helmet.Position).Run(0.5f);
        Assert.NotNull(game.Hero.GetInChildren<EntityAccessory>());

        game.DieAndRevive();
        Assert.NotNull(Helmet());

        // Gives null when no equippable armour lies in the level, which both callers depend on.
        PickableEntity? Helmet() => game.FindAll<PickableEntity>().Find(item => item.ItemSO is ItemEquippableArmorSO);
    }

    [Fact]
    public void TheFreedWizardFightsForHimAndNeedsNoFreeingInTheNextLevel()
    {
        Strike(WizardCrateX);
        var foe = game.SpawnBy("Fixtures/Practice.Dummy", 4);
        game.RunUntil(() => foe.DamageTaken() > 0, "the wizard's bolt", seconds: 4);

        game.StartLevel(Storeroom).Run(0.5f);
        Assert.True(Assert.Single(game.FindAll<PetEntity>()).IsOstrevane);
        // Only the gems crate is left: the wizard's own crate is gone once he has been freed.
        Assert.Equal(CrateAdTypes.Gems, Assert.Single(game.FindAll<CrateAdEntity>()).CrateAdType);
    }

    [Fact]
    public void TheWizardCallsWithLootOnlyInALevelThatMarksPlacesForHim()
    {
        var wizard = LootManager.Me.OstrevaneLootMaster;
        game.StartLevel("Fixtures/Depot").RunUntil(() => wizard.IsLive, "the visit", seconds: 24);
        game.RunUntil(() => game.FindAll<PickableEntity>().Count == 3, "three gifts", seconds: 7);

        game.StartLevel(Storeroom);
        // Thirty seconds outlast the 24 allowed for the visit above, and looking every second also
        // catches a short one.
        for (int second = 0; second < 30; second++)
            Assert.False(wizard.IsLive || game.Run(1).FindAll<PickableEntity>().Count > 0);
    }

    [Fact]
    public void AStruckRagdollFliesOffAndPaysUntilItBreaks()
    {
        game.MoveHero(new Vector2(42, Floor)).SpawnBy("Fixtures/Practice.Dummy", 1).Kill();
        var ragdoll = game.Run(0.5f).Find<RagdollEntity>();
        // Makes every blow pay, so that the coins can be counted exactly: one for each blow.
        ragdoll.PlayerAttackRewardsChance = 1;

        for (int blow = 0; blow < ragdoll.MaxPlayerAttackRewards; blow++)
        {
            Assert.True(ragdoll.IsLive);
            // The last blow threw the ragdoll somewhere else, so he is set down at its left again
            // each time.
            game.MoveHero(ragdoll.CenterPosition + new Vector2(-1.2f, -0.1f)).Tap("Attack").Run(0.9f);
        }

        Assert.False(ragdoll.IsLive);
        Assert.Equal(ragdoll.MaxPlayerAttackRewards, CoinsAfter(6));
    }

    /// <summary>
    /// Returns the level's total so far, not what was gained in these seconds.
    /// </summary>
    private int CoinsAfter(float seconds)
    {
        game.Run(seconds);
        return Tally.CoinsCurrentLevel;
    }

    /// <summary>Swings at what stands there, and tells how many crates are broken by now.</summary>
    private int Strike(float x)
    {
        // He stands 1.5 left of the target and his facing is not set here, so he must already face
        // right.
        game.MoveHero(new Vector2(x - 1.5f, Floor)).Tap("Attack").Run(0.6f);
        return Tally.CratesCurrentLevel;
    }
}
