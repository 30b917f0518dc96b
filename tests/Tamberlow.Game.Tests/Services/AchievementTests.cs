/*
 * Runs whole games on a simulated computer and checks achievements and leaderboards through what
 * the player sees: badges, notices, titles and rows of times. A test sets progress or reports a
 * time through the managers, opens a view, steps the game so that the view exists, then reads its
 * texts. Two of the tests start the same computer twice, so the second game has only what the
 * first one left behind. The static managers belong to the running game, so they are used only
 * after a start.
 */
using Tamberlow.Game.Tests.Data;
using static Tamberlow.Game.Core.GameManager.GameDifficulty;

namespace Tamberlow.Game.Tests.Services;

public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests share no saved progress,
    /// while two starts within one test do.
    /// </summary>
    private readonly Computer computer = new();

    private static DataFunctionsManager Progress => DataFunctionsManager.Me;

    private static GameServicesManager Services => GameServicesManager.Me;

    public void Dispose() => computer.Dispose();

    [Fact]
    public void TheEndOfALevelEarnsWhatTheProgressShowsAndTheBoardRemembersIt()
    {
        using (var game = computer.Start())
        {
            // Levels 1 to 9 get all 3 of their regular chests and level 10 only 2 of 3, while both
            // treasure chests are found in all ten. The world is thus one regular chest short of
            // complete.
            for (int level = 1; level <= 10; level++)
            {
                Progress.SetNumTreasureChests(2, level, 2);
                Progress.SetNumRegularChestsTotal(2, level, 3);
                Progress.SetNumRegularChests(2, level, level == 10 ? 2 : 3);
            }
            Progress.SetMaxLevelCompletedWithDifficulty(2, 10, Hard);
            GameManager.Me.SetWorldNumber(2);
            Services.CheckLevelEndAchievements(2, 10);
            game.Step(8);
        }

        // The first game has ended with its using block, so the badges below can only come from
        // what was stored.
        using var later = computer.Start();
        Services.ShowAchievements();
        var view = later.Step().Find<AchievementsView>();
        // The comparison keeps order: titles must come as the badges lie on the board, not as they
        // were earned. An extra badge fails it as surely as a missing one.
        Assert.Equal(
            ["Champion I", "Secret Hunter II", "Champion II", "Rookie Secret Hunter"],
            view.Board.GetAllInChildren<AchievementBadge>()
                .Where(badge => badge.IsEarned)
                .Select(badge => badge.Achievement.TitleText));
        Assert.Equal("4/28", view.Tally.Value);
    }

    [Fact]
    public void EveryAchievementThatCanBeEarnedHasAMedal()
    {
        using var game = computer.Start();
        // Reflection gathers the ids from the public fields, so a new constant with this prefix is
        // checked without a change here.
        var ids = typeof(GameServicesManager).GetFields()
            .Select(constant => constant.Name)
            .Where(id => id.StartsWith("achievement_"));
        // Both sides are sorted, so only the ids count: one without a medal fails, and so does a
        // medal without an id.
        Assert.Equal(ids.Order(), game.Find<ServiceOverlay>().Catalog.Achievements.Keys.Order());
    }

    [Fact]
    public void AnAchievementIsAnnouncedOnlyWhenFirstEarnedAndSeveralTakeTurns()
    {
        using var game = computer.Start();
        var notice = game.Find<AchievementNotice>();
        Services.UnlockAchievement(GameServicesManager.achievement_a_hero_rises);
        Services.UnlockAchievement(GameServicesManager.achievement_welcome_to_the_shop);
        // Both were unlocked with no step between them, and the first still holds the notice. The
        // second has to wait its turn instead of replacing it.
        Assert.Equal("A Hero Rises", notice.Title.Value);
        game.RunUntil(() => notice.Title.Value == "Welcome to the Shop", "the second notice");
        game.RunUntil(() => !notice.Plate.IsLive, "the notice to leave");

        // The plate has already left, so if it were live again, this repeated unlock would be the
        // cause.
        Services.UnlockAchievement(GameServicesManager.achievement_a_hero_rises);
        Assert.False(notice.Plate.IsLive);
    }

    [Fact]
    public void TheBoardIsBrowsedByKeyPadAndMouseAndItsBackKeyGoesNoFurther()
    {
        // Set only if the device is asked to send the game to the background, which is how the
        // test notices a back key that went past the view.
        bool leftTheGame = false;
        using var game = GameRun.Boot(
            new GameSetup { ConfigureDevice = device => device with { MoveToBackground = () => leftTheGame = true } });
        Services.ShowAchievements();
        var view = game.Step().Find<AchievementsView>();

        game.Press(Key.Right).Press(PadButton.Down);
        Assert.Equal("Find both treasure chests in every level of world 2.", view.ChosenCondition.Value);
        // The pointer is only moved, not clicked: hovering is enough to choose a badge. Index 27
        // is the twenty-eighth child, in line with the 28 of the tally.
        game.Host.Input.MovePointer(view.Board.Children[27].Require<Button>().ScreenRect.Center);
        game.Step(2);
        Assert.Equal("Legend IV", view.ChosenTitle.Value);

        game.Press(Key.Escape);
        Assert.Equal((false, false), (view.IsLive, leftTheGame));
    }

    [Fact]
    public void EveryTitleAndConditionFitsAtAReadableSizeInEveryLanguage()
    {
        using var game = computer.Start();
        Services.ShowAchievements();
        var view = game.Step().Find<AchievementsView>();
        foreach (string language in (string[])["en", "fr", "it", "de", "es", "pt-br", "ru", "zh", "ja", "ko"])
        {
            LocalizationManager.Me.SetCurrentLanguage(language);
            foreach (var badge in view.Board.GetAllInChildren<AchievementBadge>())
            {
                // Selecting the badge directly fills the title and condition texts without
                // steering there by keys.
                badge.OnSelect();
                Assert.All([view.ChosenTitle, view.ChosenCondition], text =>
                    Assert.True(text is { Value.Length: > 0, Overflows: false, FittedSize: >= 7 }, text.Value));
            }
        }
    }

    [Fact]
    public void EachBoardKeepsItsTenBestTimesInOrder()
    {
        using (computer.Start())
        {
            // Twelve times go in. The 0 is not kept and 110 falls off the end, which leaves 61,
            // 65, 70 and so on up to 100: ten rows from 01:01.000 to 01:40.000.
            foreach (int seconds in (int[])[70, 65, 90, 80, 75, 85, 95, 61, 99, 100, 110, 0])
                Services.ReportAdventureTime(10, Hard, seconds);
            Services.ReportAdventureTime(5, Casual, 0.0625f);
        }

        using var game = computer.Start();
        // Each call steps the game once before it reads the rows, so a board that was just chosen
        // has had a frame to fill them.
        string[] Times() => [.. game.Step().FindAll<LeaderboardRow>().Select(row => row.Time.Value)];
        Services.ShowLeaderboard(GameServicesManager.GetAdventureLeaderboardId(10, Hard));
        Assert.Equal((10, "01:01.000", "01:40.000"), (Times().Length, Times()[0], Times()[^1]));

        game.Click("Casual5");
        // 0.0625 seconds is 62.5 milliseconds and shows as .062. The ten times of the other board
        // must not appear here.
        Assert.Equal(["00:00.062"], Times());
        game.Press(Key.Right).Press(Key.Enter);
        Assert.Empty(Times());
        Assert.True(game.Find<LeaderboardsView>().EmptyNote.IsActive);
    }
}
