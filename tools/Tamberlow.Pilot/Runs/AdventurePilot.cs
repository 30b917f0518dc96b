namespace Tamberlow.Pilot.Runs;

/// <summary>Plays a short Adventure by input alone, from the main menu, and leaves a lost one as a player would.</summary>
public sealed class AdventurePilot(GameRun game)
{
    /// <summary>How many levels the short run has.</summary>
    public const int Levels = 5;

    /// <summary>Raised after each level.</summary>
    public event Action<LevelName, LevelReport>? LevelPlayed;

    public Action<string>? Trace { get; init; }

    /// <summary>Chooses the short run, at the casual difficulty, from the main menu.</summary>
    public AdventurePilot Begin()
    {
        game.Choose("Adventure").Choose("QuickCasual");
        return this;
    }

    /// <summary>Plays the run's levels from the one that is loaded, up to the given number of them.</summary>
    /// <returns>Why the run was lost, or nothing if its levels were won.</returns>
    public string? Play(int levels = Levels)
    {
        for (int played = 0; played < levels; played++)
        {
            var level = LevelName.Selected;
            var report = Trial.Play(game, Trace);
            LevelPlayed?.Invoke(level, report);
            if (report.Failure is not null)
                return $"In the Adventure, {level} {report}";
            game.Run(1).Settle();
        }

        return null;
    }

    /// <summary>
    /// A run in which the hero died ends in its results. One in which he is stuck alive would go on for ever, so it is
    /// left at once from the pause menu. Either way, it ends on the main menu.
    /// </summary>
    /// <remarks>The results' "Again" starts the long run, so a short one is chosen anew from the menu.</remarks>
    public void LeaveLostRun()
    {
        game.Settle();
        if (GameStateManager.Me.IsInGameplay && PlayerManager.Me.SinglePlayerEntity is { Health.IsDead: false })
            game.Press(PadButton.Start).Choose("Exit");
        else
            game.RunUntil(() => game.Offers("Home"), "the results of the lost Adventure", seconds: 30).Choose("Home");
        game.CloseAnyPopup();
    }
}
