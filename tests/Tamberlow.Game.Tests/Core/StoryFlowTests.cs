/*
 * Plays story scenes through a running game: the ending after the last level, a walk through the
 * village, and the intro left to run out. The tests drive Game with clicks, placed heroes, held
 * inputs and waits, then compare the screen, the camera and the banked crowns. BeatTheLastLevel
 * takes level 4-10 from the menu to its Home button, and the first test calls it twice so that the
 * second win builds on the progress of the first.
 */
namespace Tamberlow.Game.Tests.Core;

public sealed class StoryFlowTests : FlowTest
{
    [Fact]
    public void TheFirstWinOverTheDragonLeadsThroughTheOutroAndLaterOnesToTheShop()
    {
        BeatTheLastLevel();
        Assert.Equal(GameStateManager.StoryOutroLevel, LevelManager.Me.CurrentDungeonAddressable);
        Assert.IsType<PlayerTopDownEntity>(Game.Hero);
        Assert.True(Camera.Main!.SortByHeight);

        Manager.AddCrownsCurrentLevel(12, Game.Hero);
        Game.MoveHero(Game.Find<DialogNpcController>().Position).Step(2).HearOutTheWizard();
        // The hero is put one and a half units below the exit and walks up into it, so the way out
        // is triggered by movement and not by placement.
        Game.MoveHero(Game.Find<FinalOutroExit>().Position - Vector2.UnitY * 1.5f).Hold("Move Vertical");
        Game.RunUntil(() => Flow.IsBusy, "the way out").ReleaseAll().Settle();
        Assert.Equal((UIScreen.MainMenu, 12), (Game.Screen, Progress.Crowns));
        Assert.Equal((false, false, 0.2f), (Manager.IsTopDownView, Camera.Main.SortByHeight, ScreenFader.Me.FadeSpeed));

        Assert.Equal(UIScreen.Shop, BeatTheLastLevel().Screen);
    }

    [Fact]
    public void TheVillageIsWalkedFromAboveAndDoesNotBankAnAbandonedLevelsCrowns()
    {
        Choose(1, 2).Settle();
        Manager.AddCrownsCurrentLevel(30, Game.Hero);
        Game.Open("Village");

        var start = Game.Hero.Position;
        Game.Run(0.5f);
        // Half a second without input must not move the hero, so nothing like a fall acts on him
        // here.
        Assert.Equal(start, Game.Hero.Position);
        Game.HoldFor("Move Vertical", 0.3f, -1);
        Assert.True(Game.Hero.Position.Y < start.Y - 0.5f);

        Game.Press(Key.Escape).Settle();
        Assert.Equal((UIScreen.MainMenu, 0), (Game.Screen, Progress.Crowns));
    }

    [Fact]
    public void TheIntroLeftAloneStartsTheFirstLevel()
    {
        Game.Click("Story").RunUntil(() => Flow.IsInGameplay, "the story to end", seconds: 90).Settle();
        Assert.Equal(("Level:1-1", Corridor), (Manager.LevelText, LevelManager.Me.CurrentDungeonAddressable));
    }

    private GameRun BeatTheLastLevel()
    {
        Choose(4, 10).Settle();
        WalkToTheExit();
        return ClickWhenShown("Home");
    }
}
