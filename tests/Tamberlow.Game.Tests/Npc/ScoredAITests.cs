/*
 * Checks which option an enemy with a scored AI picks in a staged situation. A test sets up
 * distances, health or items, and Await then polls the agent until its current option has the
 * wanted type. Agents choose nothing during their first two seconds, so several tests let that
 * time pass before they stage anything.
 */
namespace Tamberlow.Game.Tests.Npc;

public sealed class ScoredAITests
{
    [Fact]
    public void NoOptionWinsInTheFirstTwoSecondsOfALife()
    {
        using var game = Bout.Start().ShieldHero();
        var agent = game.Foe("Elite.Stalker", 1.5f).NpcEntityAIAgent!;

        // Checked on both sides of the two seconds, at 1.9 and 2.3. The foe stands 1.5 units away,
        // so that melee is the choice once it may choose.
        game.Run(1.9f);
        Assert.Null(agent.CurrentOption);
        game.Run(0.4f);
        Assert.IsType<AIOptionMelee>(agent.CurrentOption);
    }

    [Fact]
    public void AMageClosesToShootingRangeAndFleesOnceHurtAndCornered()
    {
        using var game = Bout.Start().ShieldHero();
        var mage = game.Foe("Mage.Crystal", 11.5f);

        Await<AIOptionRunToRangedAttackRange>(game, mage);
        Await<AIOptionRanged>(game, mage);

        // Low health and a hero 2.5 units to its left make the mage run. It has to end more than 5
        // units to his right, so fleeing past him would not count.
        mage.Health.Health = mage.Health.MaxHealth / 3;
        game.MoveHero(mage.Position.AddX(-2.5f));
        Await<AIOptionFlee>(game, mage);
        game.RunUntil(() => mage.Position.X > game.Hero.Position.X + 5, "the mage to get away", seconds: 3);
    }

    [Fact]
    public void AMageWhoSeesNobodyPatrols()
    {
        using var game = Bout.Start();
        var mage = game.Foe("Mage.Crystal", 19);

        Await<AIOptionMovementBackAndForth>(game, mage);

        Assert.True(mage.IsWalkingBackAndForth);
    }

    [Theory]
    [InlineData("Items/Coin", true)]
    [InlineData("Items/Heart", false)]
    public void AHealthyRattlerGoesForCoinsButNotForHearts(string item, bool isWanted)
    {
        using var game = Bout.Start("Hall");
        var rattler = game.Foe("Skeleton.Rattler", 20);
        game.Run(2).Spawn(item, rattler.Position + new Vector2(5, 0.5f));

        game.Run(1.5f);

        // The rattler starts 20 units from the hero's spot and the item lies at 25, so passing 22
        // means that it set off for the item.
        Assert.Equal(isWanted, rattler.Position.X > Bout.HeroSpot.X + 22);
    }

    [Fact]
    public void ALooterWearsAHelmetThatHeFindsAndLeavesItWhereHeFalls()
    {
        using var game = Bout.Start("Hall");
        var looter = game.Foe("Guard.Looter", 20);
        game.Run(2).Spawn("Items/Helmet.Pot", looter.Position + new Vector2(5, 0.5f));

        game.RunUntil(() => looter.Skin!.IsArmorAlreadyEquipped("Helmets/Pot"), "the helmet to be worn");
        // Far more damage than needed, so that one blow kills him and the helmet has to drop.
        game.Hit(looter, 1000, default);

        game.RunUntil(
            () => game.FindAll<PickableEntity>().Any(item => item.ItemSO.ItemType == ItemTypes.Armor),
            "the helmet to drop");
    }

    [Fact]
    public void AStalkerStrikesAtShotsAndGivesWayToAFoeInFront()
    {
        using var game = Bout.Start().ShieldHero();
        GameManager.Me.QuorbsCurrentLevel = 5;
        var stalker = game.Foe("Elite.Stalker", 15);
        game.Run(2.2f).Tap("Throw");
        Await<AIOptionDestroyProjectiles>(game, stalker);

        game.Run(3).Foe("Guard.Arbalist", 1.2f);
        // Puts the stalker at 2.8 with the guard at 1.2, between it and the hero. The idle state
        // ends whatever it was doing, so that it chooses afresh.
        stalker.SceneObject.Position = Bout.HeroSpot.AddX(2.8f);
        stalker.SetIdleState();
        Await<AIOptionAvoidEnemyInFront>(game, stalker);
    }

    /// <summary>
    /// Looks at the current option frame by frame, so an option that is held only briefly still
    /// counts.
    /// </summary>
    private static void Await<T>(GameRun game, NpcEntity npc) =>
        game.RunUntil(() => npc.NpcEntityAIAgent!.CurrentOption is T, typeof(T).Name, seconds: 5);
}
