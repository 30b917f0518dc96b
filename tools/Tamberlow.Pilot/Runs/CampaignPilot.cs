namespace Tamberlow.Pilot.Runs;

/// <summary>
/// Plays the whole game by input alone, from an empty data folder: the age gate, the intro, every level with shopping
/// between and the outro; then, with the game started again on that save, a short Adventure. Whatever goes wrong is
/// thrown as a <see cref="HeadlessException"/>.
/// </summary>
/// <remarks>
/// The Adventure's levels are drawn from the game's one stream of chance, which the story would leave somewhere new
/// after any change to how long its levels take. Started afresh with the same seed, the game draws the same levels
/// whatever the story did.
/// </remarks>
public sealed class CampaignPilot(int seed)
{
    private const int Age = 30;
    private const float IntroSeconds = 90;

    private static readonly string[] FeatsOfEachWorld = ["story_difficulty_", "secret_hunter__", "chest_hunter__"];
    private static readonly string[] WorldNumerals = ["i", "ii", "iii", "iv"];

    private GameRun game = null!;

    /// <summary>Raised after each story level, with what its earnings bought.</summary>
    public event Action<LevelName, LevelReport, List<string>>? LevelPlayed;

    /// <summary>Raised after each level of the Adventure.</summary>
    public event Action<LevelName, LevelReport>? AdventureLevelPlayed;

    public Action<string>? Trace { get; init; }

    public void Play()
    {
        using var save = new ScratchFolder();
        using (var story = GameRun.Launch(new GameSetup { Age = null, Seed = seed, DataFolder = save.Path }))
        {
            game = story;
            PlayStory();
        }

        using (var again = GameRun.Boot(new GameSetup { Age = null, Seed = seed, DataFolder = save.Path }))
        {
            game = again;
            Require(
                DataFunctionsManager.Me.HasDefeatedFinalBoss(GameDifficulty.StoryNormal),
                "The game, started again, does not show Story complete.");
            PlayAdventure();
        }
    }

    private void PlayStory()
    {
        PassAgeGateAndIntro();
        foreach (var level in LevelName.Campaign)
        {
            Require(LevelName.Selected == level, $"The game went on to {LevelName.Selected}, not to {level}.");
            var report = Win(level);
            game.Settle().Choose("Home");
            bool isLast = level == LevelName.Campaign.Last();
            LevelPlayed?.Invoke(level, report, isLast ? [] : new Shopper(game).Shop());
            if (!isLast)
                GoOnFromShop();
        }

        WalkThroughOutro();
        CheckTheSave();
    }

    private static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new HeadlessException(fault);
    }

    private void PassAgeGateAndIntro()
    {
        game.RunUntil(() => game.Offers(UIMobileAgePopup.Me.Slider.SceneObject.Name), "the age gate");
        for (int year = 0; year < Age; year++)
            game.Press(PadButton.Right);
        game.Press(PadButton.Down).Press(PadButton.South).Settle().Choose("Story");
        Require(game.Screen == UIScreen.StoryIntro, $"A new story began with {game.Screen}, not with the intro.");
        game.RunUntil(() => GameStateManager.Me.IsInGameplay, "the intro to end", IntroSeconds).Settle();
    }

    // The screens of worlds and of levels each open on the furthest one.
    private void GoOnFromShop() =>
        game.Choose("Play").Choose("Play").Press(PadButton.South).Settle().Press(PadButton.South).Settle();

    /// <summary>
    /// Like a player, it starts an ordinary level again if it has got into a fix. A boss gets one go.
    /// </summary>
    private LevelReport Win(LevelName level)
    {
        var report = Trial.Play(game, Trace);
        if (report.Failure is { } first && !GameManager.Me.IsBossLevel && GameStateManager.Me.IsInGameplay)
        {
            StartAgain();
            report = Trial.Play(game, Trace);
            report.FirstFailure = first;
        }

        Require(report.Failure is null, $"{level} {report}");
        return report;
    }

    private void StartAgain()
    {
        if (game.Offers("Restart"))
        {
            game.Choose("Restart");
            return;
        }

        game.Press(PadButton.Start).Choose("Exit");
        game.CloseAnyPopup();
        game.Choose("Story");
        if (game.Screen == UIScreen.StoryIntro)
            game.Choose("Skip");
        else
            GoOnFromShop();
    }

    private void WalkThroughOutro()
    {
        Require(GameStateManager.Me.IsInTopDownView, "The last level was not followed by the outro.");
        game.WalkThroughTheOutro().Settle();
        game.CloseAnyPopup();
    }

    private static void CheckTheSave()
    {
        Require(
            DataFunctionsManager.Me.HasDefeatedFinalBoss(GameDifficulty.StoryNormal),
            "The save does not show Story complete.");
        var record = Device.GameServices.Peek<PlayerRecord>("record");
        var missing = FeatsOfEachWorld
            .SelectMany(feat => WorldNumerals.Select(world => $"achievement_{feat}{world}"))
            .Where(id => !record.HasEarned(id))
            .ToList();
        Require(missing.Count == 0, $"These were not earned: {string.Join(", ", missing)}.");
    }

    /// <summary>Like a player, it tries a lost Adventure once more, on the levels that the new run draws.</summary>
    private void PlayAdventure()
    {
        var adventure = new AdventurePilot(game) { Trace = Trace };
        adventure.LevelPlayed += (level, report) => AdventureLevelPlayed?.Invoke(level, report);
        if (adventure.Begin().Play() is { } lost)
        {
            adventure.LeaveLostRun();
            string? lostAgain = adventure.Begin().Play();
            Require(lostAgain is null, $"{lostAgain}, after {lost}");
        }

        Require(
            DataFunctionsManager.Me.GetGauntletCompletions(AdventurePilot.Levels) == 1,
            "The save does not show the Adventure.");
    }
}
