/*
 * Plays whole adventure runs from the main menu's button to the results and compares what is shown
 * with what is saved. A run is begun with its number of levels, played by collecting coins and
 * walking to each exit, and ended by the last exit or by the hero's death. Balances are read
 * before a run starts, because payouts are checked as differences. Adventures must leave the
 * story's progress and achievements untouched, which is checked in the saved files as well.
 */
namespace Tamberlow.Game.Tests.Core;

public sealed class AdventureFlowTests : FlowTest
{
    private static GameModeGauntlet Run => Manager.GameModeGauntlet;

    [Fact]
    public void AWonRunPaysWhatItShowsAndPlayingAgainIsATenLevelRun()
    {
        var coinsBefore = Progress.Coins;
        Begin(levels: 5, GameDifficulty.Hard);

        var visited = PlayLevels(5, coinsInEach: 10);

        // Five distinct stops out of five means that no level came twice and that none was a
        // world's last level.
        Assert.Equal(5, visited.Distinct().Count(stop => stop.Level < GameManager.MAX_LEVELS_PER_WORLD));
        // Five levels with 10 coins each must add exactly 50 to the balance.
        Assert.Equal((UIScreen.GauntletComplete, coinsBefore + 50), (Game.Screen, Progress.Coins));
        Assert.InRange(Progress.Crowns, 65, 74);
        Assert.Equal($"{Progress.Crowns}", UIGauntletComplete.Me.TotalCrownsText.Value);
        Assert.Equal((Run.TimeElapsed, 1), (Progress.GetBestGauntletTime(5), Progress.GetGauntletCompletions(5)));

        // The run just won had five levels; the one begun from its results has ten.
        ClickWhenShown("Again");
        PlayLevels(1);
        // The index counts from zero: after one level it is 1, which the HUD shows as 2/10.
        Assert.Equal((true, 1, 10), (Manager.IsGauntletMode, Run.CurrentLevelIndex, Run.TotalLevels));
        Assert.Equal("Adventure 2/10", UIGameHUD.Me.RoundInfoText!.Value);
        AssertTheStoryHasNotMoved();
    }

    /// <summary>
    /// An earlier best of 1 second cannot be beaten and stays; one of 9999 gives way to the time
    /// just played.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(9999, false)]
    public void OnlyAFasterRunReplacesTheBestTime(float earlierBest, bool isKept)
    {
        // Stored before the run begins, so that its end has a time to compare with.
        Progress.SetBestGauntletTime(5, earlierBest);
        Begin(levels: 5, GameDifficulty.Casual);
        PlayLevels(5);
        Assert.Equal(isKept ? earlierBest : Run.TimeElapsed, Progress.GetBestGauntletTime(5));
    }

    /// <summary>
    /// The payout is not proportional: 15 coins must pay exactly 8, while 5000 pay between 500 and
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(15, 8, 8)]
    [InlineData(5000, 500, 1000)]
    public void ADeathEndsTheRunWithAConsolationAndUnlocksNothing(int coins, int leastPaid, int mostPaid)
    {
        var coinsBefore = Progress.Coins;
        Begin(levels: 10, GameDifficulty.Casual);
        PlayLevels(1, coins);

        // Beating level 1-1 earns the first achievement, so dying there would show a wrongly reported one.
        Manager.SetWorldNumber(1);
        Manager.SetLevelNumber(1);
        Game.Hero.Health.Kill();
        // Three more seconds under the results give the payout time to reach the balance before it
        // is read.
        Game.RunUntil(() => Game.Screen == UIScreen.GauntletComplete, "the results").Run(3);

        Assert.InRange(Progress.Coins - coinsBefore, leastPaid, mostPaid);
        Assert.Equal((0, 0), (Progress.Crowns, Progress.GetGauntletCompletions(10)));
        AssertTheStoryHasNotMoved();
        Assert.Equal(UIScreen.MainMenu, ClickWhenShown("Home").Screen);
    }

    // A death ends the run three seconds later; a resume that is still fading in then must not wake the game.
    [Theory]
    [InlineData(2.5f)]
    [InlineData(2.6f)]
    [InlineData(2.7f)]
    [InlineData(2.8f)]
    public void AResumeUnderWayWhenTheRunEndsDoesNotPlayOnUnderTheResults(float resumedAfter)
    {
        Begin(levels: 5, GameDifficulty.Casual);
        PlayLevels(1);
        Game.Hero.Health.Kill();
        // The first Escape pauses 0.3 seconds after the death and the second resumes at about the
        // given moment. At 2.8, only some 0.2 seconds are left before the run ends.
        Game.Run(0.3f).Press(Key.Escape).Run(resumedAfter - 0.3f).Press(Key.Escape);

        Game.RunUntil(() => Game.Screen == UIScreen.GauntletComplete, "the results").Run(1);
        Assert.False(Manager.IsGameActive);
        Assert.Equal(UIScreen.MainMenu, ClickWhenShown("Home").Screen);
        // Back in the menu the clock must run at normal speed; a pause that was never undone would
        // show here as another scale.
        Assert.Equal((false, 1), (Manager.IsGameActive, Clock.Scale));
    }

    private void AssertTheStoryHasNotMoved()
    {
        Assert.Equal((1, 1), Progress.GetNextLevelAfterHighestCompleted(Manager.CurrentDifficulty));
        // Searches the text of every file directly in the data folder, so an achievement fails the
        // test whichever of them it was written to.
        Assert.DoesNotContain(
            Directory.GetFiles(Game.DataFolder), file => File.ReadAllText(file).Contains("achievement_"));
    }

    private void Begin(int levels, GameDifficulty difficulty)
    {
        // The difficulty is set before the button is clicked, since the click starts the run.
        Manager.SetDifficulty(difficulty, updateSaveFile: false);
        GameStateTransitionsManager.Me.MainMenuGauntletButtonClicked(levels);
        Game.Settle();
    }

    private List<(int World, int Level)> PlayLevels(int count, int coinsInEach = 0)
    {
        List<(int, int)> visited = [];
        for (var i = 0; i < count; i++)
        {
            // Noted before walking out, because the exit moves the selection on to the next stop.
            visited.Add((Manager.SelectedWorldNumber, Manager.SelectedLevelNumber));
            PickUpCoins(coinsInEach);
            WalkToTheExit();
        }

        return visited;
    }
}
