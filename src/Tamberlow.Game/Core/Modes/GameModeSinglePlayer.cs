namespace Tamberlow.Game.Core;

/// <summary>A mode of plain rounds, which no menu offers.</summary>
public sealed class GameModeSinglePlayer : Component
{
    public LevelsList? Levels { get; private set; }

    public void Initialize() => Levels = new LevelsList();

    public void RoundStarted() => Utils.PlaySfx("RoundStart");

    public void GameOver() => Utils.PlaySfx("GameOver");

    public bool IsGameOver() => false;

    public void GameStarted() { }

    public void RoundOver() { }

    public void Unload() { }

    /// <summary>The levels of the mode; it has none.</summary>
    public sealed class LevelsList;
}
