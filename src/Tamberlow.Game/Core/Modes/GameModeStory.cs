namespace Tamberlow.Game.Core;

/// <summary>Ordinary play: times the level, sounds its start and end, and leads through its exits.</summary>
public sealed class GameModeStory : Component
{
    private int timeInSecs = -1;

    /// <summary>Game seconds of active play in the current level.</summary>
    public float TimeElapsed { get; private set; }

    public void Initialize() => GameStarted();

    public void GameStarted()
    {
        timeInSecs = -1;
        TimeElapsed = 0;
    }

    public void RoundStarted() => Utils.PlaySfx(GameManager.Me.IsBossLevel ? "RoundFinalStart" : "RoundStart");

    public void GameOver() => Utils.PlaySfx("GameOver");

    public void UpdateGameMode()
    {
        if (!GameManager.Me.IsGameActive)
            return;

        TimeElapsed += Clock.Delta;
        if ((int)TimeElapsed == timeInSecs)
            return;

        timeInSecs = (int)TimeElapsed;
        UIGameHUD.Me.UpdateTime(timeInSecs);
    }

    public void DungeonExitTriggered(string? nextDungeonKey, int nextDungeonSpawnPointNumber)
    {
        LevelManager.Me.SetNextDungeon(nextDungeonKey, nextDungeonSpawnPointNumber);
        if (GameManager.Me.IsGameActive)
            GameStateTransitionsManager.Me.DungeonOver();
    }

    public int GetRoundWinState() => 0;
}
