namespace Tamberlow.Game.Level;

/// <summary>The way out of a level part: on to another part, or to the results.</summary>
public class LevelExit : ExitArea
{
    /// <summary>A part's key, ".prev" or ".next"; blank ends the level.</summary>
    public string NextDungeonKey = "";
    public int NextDungeonSpawnPointNumber;

    protected override void Leave()
    {
        GameManager.Me.SetIsLevelWon(true);
        GameManager.Me.GameModeStory.DungeonExitTriggered(NextDungeonKey, NextDungeonSpawnPointNumber);
    }
}
