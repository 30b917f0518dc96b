/*
 * Follows the hero from his starting health through hits, deaths and revivals to the exit of a
 * level. The tests hurt or kill him through the game driver, wait out the protection or pauses
 * that follow, and check where and in what state he returns. Two revivals are allowed before the
 * level restarts, and the same hero object is reused for them, so state from before a death must
 * be cleared.
 */
using static Tamberlow.Game.Tests.Hero.Practice;

namespace Tamberlow.Game.Tests.Hero;

public sealed class HeroLifeTests
{
    /// <summary>
    /// The skin's health applies on the first two difficulties, but UltraHard leaves him a single
    /// point whatever it adds.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulty.StoryNormal, 120)]
    [InlineData(GameDifficulty.Hard, 80)]
    [InlineData(GameDifficulty.UltraHard, 1)]
    public void HisHealthComesFromHisGearAndTheDifficulty(GameDifficulty difficulty, int health)
    {
        using var game = Start(setup: new GameSetup { Skin = "Skin.Zombie", Difficulty = difficulty });

        Assert.Equal($"{health}/{health}", game.Find<UIPlayerStats>().PlayerHealthText.Value);
    }

    [Fact]
    public void AHitStopsTimeForAMomentAndProtectsHimFromTheNext()
    {
        using var game = Start();

        // Hurt tells whether the blow landed. After 0.3 seconds time runs normally again, yet he
        // is still protected, so the second blow is refused and the total after the third is 60.
        Assert.True(game.Hurt(30));
        Assert.True(Clock.Scale < 0.1f);
        Assert.False(game.Run(0.3f).Hurt(30));
        Assert.Equal(1, Clock.Scale);
        Assert.Contains("-30", game.FloatingTexts);

        Assert.True(game.WaitUntilVulnerable().Hurt(30));
        Assert.Equal(60, game.Hero.DamageTaken());
    }

    [Fact]
    public void ADashPassesThroughBlowsButSpikesEndItAndThrowHimUp()
    {
        using var game = Start();

        // An ordinary blow is refused during the dash, while spikes one frame later land, end the
        // dash and throw him more than 3 units up.
        Assert.False(game.Tap("Dash").Hurt(10));
        Assert.True(game.Step().Hurt(10, AttackTypes.Spikes));

        Assert.False(game.Hero.IsDashing);
        Assert.True(game.Apex() > 3);
    }

    [Fact]
    public void TheTutorialNeverTakesHisLastPointOfHealth()
    {
        // Level 1 of world 1 is the tutorial. The 1,000 damage must leave him exactly 1 point.
        using var game = GameRun.Boot().StartLevel(1, 1).WaitUntilVulnerable();

        game.Hurt(1000);

        Assert.Equal(1, game.Hero.Health.Health);
    }

    [Fact]
    public void TwoRevivesPutHimOnHisLastSafeGroundAndAThirdDeathRestartsTheLevel()
    {
        using var game = Start(x: 20);

        for (var i = 0; i < 2; i++)
        {
            // He turns left on the ground near 20, then jumps and is moved through the air to 30.
            // He dies there without having landed, so 20 remains his last safe ground.
            game.Tap(Sideways, -1).Run(0.6f).Hold("Jump").Step(2).MoveHero(new Vector2(30, 12)).Release("Jump");
            game.DieAndRevive();
            Assert.Equal(20, game.Hero.Position.X, 0.2f);
            Assert.Equal((-1, 0), (game.Hero.Facing, game.Hero.DamageTaken()));
            Assert.NotNull(game.Hero.Combat.EquippedMeleeAbility);
        }

        game.WaitUntilVulnerable().Hurt(1000);
        // No revival is offered the third time: he stays away for a while, then the restart puts
        // him at the spawn point.
        Assert.False(game.Run(2.8f).HasHero);
        game.RunUntil(() => game.HasHero, "the restart").Settle();
        Assert.Equal(LevelManager.Me.GetSpawnPointPos().X, game.Hero.Position.X);
    }

    // As when he dashes into a pit: the hero who comes back stands, with no dash to finish and no landing to make.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARevivedHeroIsNoLongerInTheDashHeDiedIn(bool downward)
    {
        using var game = Start();
        var hero = game.Hero;
        if (downward)
            game.FullJump().Hold(Upward, -1).Tap("Jump").Release(Upward);
        else
            game.Tap("Dash");
        Assert.True(hero.IsDashing || hero.IsGroundDashing);

        // The revival is done step by step here, so that he is checked as soon as he is back,
        // before a leftover dash could run out by itself.
        hero.Kill();
        game.RunUntil(() => UIGameHUD.Me.GameRevivePopupReviveButtonGo.IsActive, "the offer to revive");
        UIGameHUD.Me.ReviveButtonClicked();
        game.RunUntil(() => game.HasHero, "the hero's return");

        Assert.Same(hero, game.Hero);
        Assert.Equal((false, false), (hero.IsDashing, hero.IsGroundDashing));
    }

    [Fact]
    public void ADeathWithNoHudToOfferAReviveRestartsTheLevel()
    {
        using var game = Start();
        UIGameHUD.Me.Destroy();
        // The frame before the kill lets the destruction of the HUD take effect. With nobody to
        // answer an offer, the level must restart within 3.5 seconds.
        game.Step().Hero.Kill();

        game.RunUntil(() => !GameManager.Me.IsGameActive, "the restart", seconds: 3.5f);
    }

    [Fact]
    public void TheExitWaitsForPlayToBeActiveAndThenEndsTheLevel()
    {
        using var game = Start(ExitX - 3);

        GameManager.Me.SetIsGameActive(false);
        // He is put in the exit while play is inactive and is not moved again. The exit must
        // therefore notice him once play resumes, not only when he enters.
        game.MoveHero(new Vector2(ExitX, Floor)).Step(3);
        Assert.False(GameManager.Me.IsLevelWon);

        GameManager.Me.SetIsGameActive(true);
        game.RunUntil(() => game.Screen == UIScreen.GameOver, "the results");
    }

    [Fact]
    public void TheNextPartTakesHimAtItsSpawnPointWithHisPetThoughHeWasRevived()
    {
        using var game = GameRun.Boot(new GameSetup { Pet = "Pet.Dog" }).StartLevel(PracticeLevel);
        LevelManager.Me.LoadLevelData("Fixtures/Practice.Parts");
        // The frames let the level data load before the state change builds the dungeon from it.
        game.Step(2);
        GameStateManager.Me.SetState(GameStateManager.Me.LoadDungeonState());
        // He walks away from the start and is revived before the exit, so the next part receives a
        // revived hero rather than a fresh one.
        game.Settle().HoldFor(Sideways, 1).Run(0.6f).DieAndRevive();

        game.Hold(Sideways).RunUntil(() => GameManager.Me.IsLevelWon, "the exit").Release(Sideways).Settle();

        Assert.Equal("Yard", LevelManager.Me.CurrentDungeonKey);
        Assert.Equal(LevelManager.Me.GetSpawnPointPos().X, game.Hero.Position.X, 0.5f);
        // There must be one pet, close to him: neither left behind in the first part nor created a
        // second time.
        Assert.True(Vector2.Distance(Assert.Single(game.FindAll<PetEntity>()).Position, game.Hero.Position) < 3);
    }
}
