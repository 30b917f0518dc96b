/*
 * Turns button presses and gameplay events into state changes of GameStateManager, and sets the
 * game-mode flags in GameManager on the way. Handlers with no side effect hand a state to Request,
 * which drops it while the flow is busy. The events of a death or a finished dungeon go through
 * RequestFromPlay, which also wants gameplay to be running. Handlers that set a flag and then
 * request a state test IsBusy themselves first, so that a dropped press leaves no trace.
 */
namespace Tamberlow.Game.Core;

/// <summary>The only way for screens and gameplay to move the flow on, with one method for each event.</summary>
/// <remarks>
/// The first choice holds: a button pressed while its screen is already fading away does nothing, since two states
/// would otherwise be entered side by side.
/// </remarks>
public sealed class GameStateTransitionsManager : Component
{
    public static GameStateTransitionsManager Me { get; private set; } = null!;

    private static GameStateManager Flow => GameStateManager.Me;

    private static GameManager Game => GameManager.Me;

    public void PreviousState()
    {
        if (!Flow.IsBusy)
            Flow.PreviousState();
    }

    public void MainMenuSinglePlayerButtonClicked()
    {
        // Request would drop the state anyway, but by then the mode flags would have changed under
        // the state that is still running.
        if (Flow.IsBusy)
            return;

        // The mode has to be set before IsTutorialLevel is read: that property is false in
        // gauntlet mode, so a flag left from an earlier gauntlet would skip the story intro.
        ChooseSinglePlayer(isGauntlet: false);
        if (Game.IsTutorialLevel)
            Request(Flow.StoryIntroState());
        else
            ShowShopBeforeNextLevel();
    }

    public void MainMenuShopButton() => ShowShop(withPlayButton: false);

    public void ShowShopBeforeNextLevel() => ShowShop(withPlayButton: true);

    public void MainMenuOptionsButtonClicked() => Request(Flow.ShowOptionsState());

    public void WinPrizesButtonClicked() => Request(Flow.ShowPrizesState());

    public void MainMenuGauntletButtonClicked(int numLevels)
    {
        if (Flow.IsBusy)
            return;

        ChooseSinglePlayer(isGauntlet: true);
        Request(Flow.GauntletStartState(numLevels));
    }

    public void MainMenuHomeVillageButtonClicked() => Request(Flow.GameVillageState_TopDownView());

    public void MainMenuTwoPlayerVersusButtonClicked()
    {
        Game.SetIsSinglePlayer(false);
        Game.SetIsOnlinePvP(false);
    }

    public void GameModesTimed() => Request(Flow.ShowSkinsState());

    public void GameModesMaxKills() => Request(Flow.ShowSkinsState());

    public void ShopScreenPlay() => Request(Flow.GameDifficultyState());

    public void GameDifficultyPlay() => Request(Flow.ShowWorldSelection());

    public void WorldSelected() => Request(Flow.ShowLevelSelection());

    public void LevelSelected() => Request(Flow.GameStartState());

    public void ControlsPopupPlay() => Request(Flow.GameStartState());

    public void StoryIntroExit() => Request(Flow.GameStartState());

    public void DungeonOver() => RequestFromPlay(Flow.DungeonOverState());

    public void RevivePlayer() => RequestFromPlay(Flow.PlayerReviveState());

    public void RespawnPlayerRestartDungeon() => RequestFromPlay(Flow.PlayerRespawnState());

    public void GauntletGameOver() => RequestFromPlay(Flow.GameOverState());

    public void GameHUDExitButtonClicked() => Request(Flow.ExitGameToMainMenu());

    public void GameOverRestartButtonClicked() => Request(Flow.GameStartState());

    public void GameOverHomeButtonClicked()
    {
        // The last played level is used because GameEnded has already moved the selection on. The
        // boss flag was captured in GameStarted, so a first win at 4-10 leads to the outro, and a
        // repeated one to the shop.
        var isFirstFinalWin = Game.IsLastPlayedLevelFinalBossLevel && !Game.WasFinalBossDefeatedAtLevelStart;
        Request(isFirstFinalWin ? Flow.FinalOutroState_TopDownView() : Flow.ExitToShopBeforeNextLevel());
    }

    public void RoundOverNextRoundButtonClicked() => Request(Flow.LoadDungeonState());

    public void GauntletCompleteHomeButtonClicked() => Request(Flow.ExitGameToMainMenu());

    public void GauntletCompletePlayAgainButtonClicked() =>
        Request(Flow.GauntletStartState(GameModeGauntlet.LongRunLevels));

    public void FinalOutroExit() => Request(Flow.ExitVillageState());

    protected override void OnCreate() => Me = this;

    private static void Request(StructFSMStateCoroutine state)
    {
        // The caller has built the state by the time this test runs; when the flow is busy, that
        // state is simply not set.
        if (!Flow.IsBusy)
            Flow.SetState(state);
    }

    // A death's countdown can run out after the player has already left the level.
    private static void RequestFromPlay(StructFSMStateCoroutine state)
    {
        if (Flow.IsInGameplay)
            Request(state);
    }

    private static void ShowShop(bool withPlayButton)
    {
        // Tested before ShowPlayButton is written, or a dropped request could still change the
        // button of a shop that is on screen.
        if (Flow.IsBusy)
            return;

        UIShop.Me.ShowPlayButton = withPlayButton;
        Request(Flow.ShowShopState());
    }

    private static void ChooseSinglePlayer(bool isGauntlet)
    {
        Game.SetIsSinglePlayer(true);
        Game.SetIsOnlinePvP(false);
        Game.SetIsGauntletMode(isGauntlet);
    }
}
