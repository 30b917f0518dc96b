/*
 * Checks the rules for saved progress: which levels and worlds are open, how coins are added and
 * spent, and when the advert quota renews. The tests act through the static manager, so each boots
 * a game first and disposes of it at the end. The quota test also needs a computer whose clock it
 * can move by hand.
 */
using static Tamberlow.Game.Core.GameManager.GameDifficulty;

namespace Tamberlow.Game.Tests.Data;

public sealed class ProgressTests
{
    private static DataFunctionsManager Progress => DataFunctionsManager.Me;

    [Fact]
    public void LevelsUnlockInOrderForEachDifficultyAndALaterWorldCompletesTheEarlierOnes()
    {
        using var game = GameRun.Boot();
        Progress.SetMaxLevelCompletedWithDifficulty(1, 4, Casual);
        // Completing level 2 after level 4 must not lower the maximum, so level 5 stays open.
        Progress.SetMaxLevelCompletedWithDifficulty(1, 2, Casual);
        Assert.True(Progress.IsLevelUnlocked(1, 5, Casual));
        Assert.False(Progress.IsLevelUnlocked(1, 6, Casual));
        Assert.False(Progress.IsLevelUnlocked(1, 2, Hard));
        Assert.False(Progress.IsLevelUnlocked(2, 1, Casual));

        Progress.SetMaxLevelCompletedWithDifficulty(3, 7, Hard);
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 5).Where(world => Progress.IsWorldUnlocked(world, Hard)));
        // The pair is level first, then world.
        Assert.Equal((8, 3), Progress.GetNextLevelAfterHighestCompleted(Hard));

        // Nothing follows level 10 of world 4, so the next level stays the last one.
        Progress.SetMaxLevelCompletedWithDifficulty(4, 10, Hard);
        Assert.Equal((10, 4), Progress.GetNextLevelAfterHighestCompleted(Hard));
        Assert.Equal((true, false), (Progress.HasDefeatedFinalBoss(Hard), Progress.HasDefeatedFinalBoss(Casual)));
    }

    [Fact]
    public void ABalanceNeverGoesBelowZeroOrWrapsRound()
    {
        using var game = GameRun.Boot();
        // A new game holds 200 coins. Spending 300 is refused outright rather than emptying the
        // purse, and adding a negative sum changes nothing.
        Progress.SubtractCoins(300);
        Progress.AddCoins(-5);
        Assert.Equal(200, Progress.Coins);

        Progress.AddCoins(int.MaxValue);
        Assert.Equal(int.MaxValue, Progress.Coins);
    }

    [Fact]
    public void TheCoinAdQuotaRenewsAMinuteBeforeItsCountdownEnds()
    {
        using var computer = new Computer();
        using var game = computer.Start();
        Assert.Equal(5, Progress.GetRemainingAdWatches());
        Assert.Equal("3h 0m", Progress.GetAdResetTimeFormatted());
        for (int i = 0; i < 5; i++)
            Progress.IncrementAdWatchCount();

        // The period is 10,800 seconds. After 10,739 there are 61 left and the quota is still
        // spent; one second later 60 are left and it renews.
        computer.Time.Now += TimeSpan.FromSeconds(10_739);
        Assert.Equal((0, "0h 1m"), (Progress.GetRemainingAdWatches(), Progress.GetAdResetTimeFormatted()));
        computer.Time.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(5, Progress.GetRemainingAdWatches());
    }
}
