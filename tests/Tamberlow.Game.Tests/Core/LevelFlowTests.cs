/*
 * Plays whole levels through the real screens, from choosing a level to winning, dying, pausing or
 * quitting, and checks the screen, the saved progress and the scenery afterwards. The base class
 * boots the game into its menu and replaces levels with a short corridor, so a walk to the exit
 * wins quickly. Choose returns while the level is still loading, so tests either settle it or act
 * during the load on purpose. Cases that need a second dungeon call AddCellarToEveryLevel before
 * starting the level.
 */
namespace Tamberlow.Game.Tests.Core;

public sealed class LevelFlowTests : FlowTest
{
    [Fact]
    public void ANewPlayerGoesThroughTheIntroAndALevelToTheShopAndOnToTheNext()
    {
        Game.Click("Story");
        Assert.Equal((UIScreen.StoryIntro, GameStateManager.StoryIntroLevel), (Game.Screen, CurrentLevel));

        Game.Click("Skip");
        Assert.True(Flow.IsInGameplay && Manager.IsTutorialLevel);
        Assert.Equal((UIScreen.GameHUD, 60, 0.2f), (Game.Screen, Clock.TargetFrameRate, ScreenFader.Me.FadeSpeed));

        WalkToTheExit();
        // Winning has already moved the selection on to level 2 while the result screen is still
        // showing, and that screen runs at 30 frames a second instead of 60.
        Assert.Equal((UIScreen.GameOver, 30, 2), (Game.Screen, Clock.TargetFrameRate, Manager.SelectedLevelNumber));

        ClickWhenShown("Home");
        Assert.Equal((UIScreen.Shop, GameStateManager.MainMenuLevel, 1), (Game.Screen, CurrentLevel, Clock.Scale));
        Assert.False(Game.HasHero);

        // The first Play leads from the shop to the difficulty screen, the second to the world
        // selection. Escape must then retrace these screens in reverse and go one further, to the
        // main menu.
        Game.Click("Play").Click("Play").Click("World1");
        Assert.Equal(UIScreen.LevelSelection, Game.Screen);
        UIScreen[] wayBack = [UIScreen.WorldSelection, UIScreen.GameDifficulty, UIScreen.Shop, UIScreen.MainMenu];
        foreach (var screen in wayBack)
            Assert.Equal(screen, Game.Press(Key.Escape).Settle().Screen);
    }

    /// <summary>
    /// The seven coins picked up are paid as 7, 10 or 21: without a bonus, with three more, and
    /// threefold.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulty.StoryNormal, 7)]
    [InlineData(GameDifficulty.Casual, 10)]
    [InlineData(GameDifficulty.UltraHard, 21)]
    public void AWonLevelBanksItsLootWithTheDifficultysBonus(GameDifficulty difficulty, int coinsPaid)
    {
        Manager.SetDifficulty(difficulty, updateSaveFile: true);
        // Two chests are already on record for world 1, level 3. The run finds one, and the record
        // must stay at 2, so a poorer result does not overwrite a better one.
        Progress.SetNumTreasureChests(1, 3, 2);
        var coinsBefore = Progress.Coins;
        Choose(1, 3).Settle();

        PickUpCoins(7);
        Manager.AddQuorbsCurrentLevel(50, Game.Hero);
        Manager.AddTreasureChestsCurrentLevel();
        WalkToTheExit();

        // The 50 quorbs picked up must leave the saved amount at exactly MaxQuorbs.
        Assert.Equal((coinsBefore + coinsPaid, Manager.MaxQuorbs), (Progress.Coins, Progress.Quorbs));
        Assert.Equal(2, Progress.GetNumTreasureChests(1, 3));
        Assert.Equal(3, Progress.GetMaxLevelCompletedWithDifficulty(1, difficulty));
    }

    /// <summary>
    /// The tutorial needs all three conditions: world 1, level 1 and gauntlet mode off. Each false
    /// case breaks one of the last two or the world.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, true)]
    [InlineData(2, 1, false, false)]
    [InlineData(1, 1, true, false)]
    public void OnlyTheStorysVeryFirstLevelIsTheTutorial(int world, int level, bool inAdventure, bool isTutorial)
    {
        Manager.SetWorldNumber(world);
        Manager.SetLevelNumber(level);
        Manager.SetIsGauntletMode(inAdventure);
        Assert.Equal(isTutorial, Manager.IsTutorialLevel);
    }

    /// <summary>
    /// The track is compared by its beginning, so an ordinary level may play any track whose key
    /// starts with Music/World. while the two level 10 cases name theirs through constants.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "Music/World.")]
    [InlineData(2, 10, MusicManager.MusicBossBattle)]
    [InlineData(4, 10, MusicManager.MusicFinalBossBattle)]
    public void ALevelStartsWithItsMusicAndItsWorldsSceneryAndSky(int world, int level, string track)
    {
        Choose(world, level).RunUntil(() => Manager.IsGameActive, "play to start");

        Assert.Equal([$"Background.Dungeon.World.{world}"], ShownBackgrounds());
        Game.Run(1);
        // SkyColors counts from zero while worlds count from one, so world 2 takes index 1.
        Assert.Equal(BackgroundManager.Me.SkyColors[world - 1], Camera.Main!.BackgroundColor);
        Assert.StartsWith(track, MusicManager.Me.CurrentMusicAddressable);
    }

    [Fact]
    public void APartThatIsReadyAtOnceStillWaitsForItsWorldsSceneryAndSky()
    {
        const int World = 2;
        AddCellarToEveryLevel();
        Game.StartLevel("Fixtures/Hall", world: World);
        // Walks into the cellar and straight back. The hall is kept from the first visit, so there
        // is no dungeon load to hide behind, and scenery and sky must be right at the first moment
        // play is active again.
        WalkToTheExit().Hold("Move Horizontal", -1).RunUntil(() => Flow.IsBusy, "the way back").ReleaseAll();

        Game.RunUntil(() => Manager.IsGameActive, "play to resume");

        Assert.Equal([$"Background.Dungeon.World.{World}"], ShownBackgrounds());
        Assert.Equal(BackgroundManager.Me.SkyColors[World - 1], Camera.Main!.BackgroundColor);
    }

    [Fact]
    public void AWorldWithoutSceneryIsPlayedBeforeTheDefault()
    {
        // World 9 has no background of its own, so the failure is reported and world 1's
        // background is shown instead.
        Game.Expect("Failed to load background object.");
        Choose(9, 2).Settle();

        Assert.True(Flow.IsInGameplay);
        Assert.Equal(["Background.Dungeon.World.1"], ShownBackgrounds());
    }

    [Fact]
    public void TheBackKeyDoesNothingWhileALevelLoads()
    {
        Choose(2, 2);
        // Key down and key up are both set before each step, so every frame of the load sees a
        // press. The extra second afterwards would reveal a pause that took effect late.
        while (Flow.IsBusy)
        {
            Game.Host.Input.SetKey(Key.Escape, true);
            Game.Host.Input.SetKey(Key.Escape, false);
            Game.Step();
        }

        Game.Run(1);
        Assert.True(Flow.IsInGameplay && Manager.IsGameActive);
    }

    [Fact]
    public void TheFirstChoiceHoldsWhileAScreenFadesAway()
    {
        GameStateTransitionsManager.Me.MainMenuOptionsButtonClicked();
        // Two frames in, the change to the options is still under way, so the second choice must
        // be refused completely: neither its screen nor its gauntlet flag may take hold.
        Game.Step(2);
        GameStateTransitionsManager.Me.MainMenuGauntletButtonClicked(5);

        Assert.Equal(UIScreen.Options, Game.Settle().Run(1).Screen);
        Assert.False(Manager.IsGauntletMode);
    }

    /// <summary>
    /// Each case breaks one thing. A null hero keeps the player's usual one, so the first case
    /// fails on the level alone and the second on the hero alone.
    /// </summary>
    [Theory]
    [InlineData("Fixtures/Nothing", null)]
    [InlineData(Corridor, "Fixtures/Nobody")]
    public void ALevelOrHeroThatCannotLoadLeadsBackToTheMenu(string level, string? hero)
    {
        Manager.LevelOverride = level;
        PlayerManager.Me.Player1.EntityAddressable = hero ?? PlayerManager.Me.Player1.EntityAddressable;

        Choose(1, 2).Expect("Couldn't find Addressable").Settle();

        Assert.Equal((UIScreen.MainMenu, GameStateManager.MainMenuLevel), (Game.Screen, CurrentLevel));
    }

    [Theory]
    [InlineData("Fixtures/Nowhere", "has no spawn point")]
    [InlineData("Fixtures/Bare", "has no SpawnPoints", "CameraBoundary object doesn't exist")]
    public void ADungeonWithoutASpawnPointIsReportedAndStillPlayed(string level, params string[] complaints)
    {
        Manager.LevelOverride = level;

        foreach (var complaint in complaints)
            Game.Expect(complaint);
        Choose(1, 2).Settle();

        Assert.True(Flow.IsInGameplay && Game.HasHero);
        // The complaints must be readable in the debug console, yet none of its text may be marked
        // as an error, since play goes on.
        string console = DebugConsoleManager.Me!.LogText;
        Assert.All(complaints, complaint => Assert.Contains(complaint, console));
        Assert.DoesNotContain("Error: ", console);
    }

    [Fact]
    public void APauseStopsTheHeroTheTimerAndThePlaytime()
    {
        // Two seconds of play before the pause and one after it make the expected 3. The upper
        // bound of 3.5 leaves room for finishing the level but not for the time spent paused.
        Choose(1, 2).Settle().Run(2).Press(Key.Escape);
        var (place, time) = (Game.Hero.Position, Manager.GameModeStory.TimeElapsed);

        Game.HoldFor("Move Horizontal", 5);
        Assert.Equal((place, time), (Game.Hero.Position, Manager.GameModeStory.TimeElapsed));

        Game.Press(Key.Escape).RunUntil(() => Manager.IsGameActive, "play to resume").Run(1).FinishLevel();
        var playtime = DataFunctionsManager.GetProperty_Float(DataFunctionsManager.KEY_TOTAL_PLAYTIME_SECONDS, 0);
        Assert.InRange(playtime, 3, 3.5f);
    }

    [Fact]
    public void TheHeroIsMortalInAFollowingPartAndFindsTheFirstAsHeLeftIt()
    {
        AddCellarToEveryLevel();
        Game.StartLevel("Fixtures/Hall");
        var hall = LevelManager.Me.CurrentDungeon;

        // The route is hall, cellar, hall, cellar, exit. Leaving the hall must not win the level,
        // coming back must find the same dungeon object, and leaving the cellar forwards ends the
        // level.
        WalkToTheExit();
        Assert.Equal(("Fixtures/Cellar", false), (CurrentLevel, Manager.IsLevelWon));

        WalkToTheExit(direction: -1);
        Assert.Same(hall, LevelManager.Me.CurrentDungeon);

        WalkToTheExit();
        Assert.Equal(UIScreen.GameOver, WalkToTheExit().Screen);
    }

    [Fact]
    public void TwoRevivesKeepTheLevelAndTheThirdDeathStartsItAfresh()
    {
        Choose(1, 2).Settle();
        var firstAttempt = LevelManager.Me.CurrentDungeon;
        PickUpCoins(5);

        // A revive continues the same attempt: the dungeon object is the same one and the five
        // coins are still held.
        for (var revives = 0; revives < 2; revives++)
        {
            Game.Hero.Health.Kill();
            ClickWhenShown("Revive");
            Assert.Equal((firstAttempt, 5), (LevelManager.Me.CurrentDungeon, Manager.CoinsCurrentLevel));
        }

        // Nothing is clicked this time, as the level restarts by itself. The old dungeon is
        // destroyed, the coins are gone and the free revive is available again.
        Game.Hero.Health.Kill();
        Game.RunUntil(() => Game.HasHero, "the restart").Settle();
        Assert.False(firstAttempt.Exists());
        Assert.Equal((0, true), (Manager.CoinsCurrentLevel, Manager.CanReviveForFree));
    }

    [Fact]
    public void QuittingALevelBanksNothingAndTheMenuRunsAtFullSpeed()
    {
        var coinsBefore = Progress.Coins;
        Choose(1, 2).Settle();
        PickUpCoins(5);

        Game.Press(Key.Escape);
        // Leaves from the pause menu, so any slowing of the clock by the pause has to be undone on
        // the way out.
        ClickWhenShown("Exit");

        Assert.Equal((UIScreen.MainMenu, 1, coinsBefore), (Game.Screen, Clock.Scale, Progress.Coins));
    }

    [Fact]
    public void LeavingWhileARestartCountsDownStaysInTheMenu()
    {
        Manager.SetDifficulty(GameDifficulty.UltraHard, updateSaveFile: false);
        Choose(1, 2).Settle().Hero.Health.Kill();

        Game.Press(Key.Escape);
        // The death has already set a restart going when the level is left. Five more seconds give
        // a countdown that survived the exit time to pull the player back into the level.
        ClickWhenShown("Exit").Run(5);

        Assert.Equal(UIScreen.MainMenu, Game.Screen);
    }

    /// <summary>
    /// Wider windows get a smaller view size, and square or upright ones share 10. The boss view
    /// differs from the ordinary one in the three cases with a ratio of 2:1 or more.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 8.4f, 8.4f)]
    [InlineData(1920, 1080, 7, 7)]
    [InlineData(1440, 720, 6.5f, 7.5f)]
    [InlineData(1560, 720, 6, 7)]
    [InlineData(1680, 720, 5.75f, 6.25f)]
    [InlineData(720, 1280, 10, 10)]
    [InlineData(900, 900, 10, 10)]
    public void TheViewFollowsTheShapeOfTheWindow(int width, int height, float inLevel, float atBoss)
    {
        Choose(1, 2).Settle();
        Stage.Current.DisplaySize = new Vector2Int(width, height);
        // The window changes during play, so the camera gets a moment to follow. The boss level
        // below is loaded with the new size already in place.
        Game.Run(0.6f);
        Assert.Equal(inLevel, Camera.Main!.OrthoSize);

        Game.Open("MainMenu");
        Choose(1, 10).Settle();
        Assert.Equal(atBoss, Camera.Main.OrthoSize);
    }

    private static string? CurrentLevel => LevelManager.Me.CurrentDungeonAddressable;

    private static void AddCellarToEveryLevel()
    {
        // Changes the level object that the LevelManager holds, keeping its first dungeon and
        // adding the cellar as the second, so it has to run before the level starts.
        var level = LevelManager.Me.DefaultSingleLevelScriptableObject;
        level.Dungeons = [level.Dungeons[0], new() { Key = "Cellar", DungeonAddressable = "Fixtures/Cellar" }];
    }

    private static List<string> ShownBackgrounds()
    {
        List<string> names = [];
        // A background may sit at the root of the stage or below the BackgroundManager, so both
        // are searched. Inactive ones are skipped, and a leftover from another world would show up
        // as a second name and fail the comparison.
        foreach (var objects in new[] { Stage.Current.Roots, BackgroundManager.Me.SceneObject.Children })
        {
            foreach (var shown in objects)
            {
                if (shown.IsActive && shown.Name.StartsWith("Background.", StringComparison.Ordinal))
                    names.Add(shown.Name);
            }
        }

        return names;
    }
}
