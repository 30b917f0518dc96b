namespace Tamberlow.Game.Core;

/// <summary>The way to the hero for the flow and for everything that hunts or follows him.</summary>
public sealed class PlayerManager : Component
{
    public required PlayerHandler Player1;
    public required PlayerHandler Player2;

    public static PlayerManager Me { get; private set; } = null!;

    public bool IsLoaded => Player1.IsLoaded;

    public PlayerEntity? SinglePlayerEntity => Player1.PlayerEntity;

    /// <summary>Where the hero last died, if he has.</summary>
    public Vector2? PlayerLastPosition => Player1.LastPosBeforeDeath;

    /// <summary>Where the hero is, or else where he last died.</summary>
    public Vector2? PlayerPosition => SinglePlayerEntity?.Position ?? PlayerLastPosition;

    public void Initialize() => Player1.Initialize();

    public void LoadPlayers() => Player1.LoadPlayer();

    public void UpdateLoadedPlayerForNewDungeon() => Player1.UpdateLoadedPlayerForNewDungeon();

    public void ResetPlayerReviveVars() => Player1.ResetPlayerReviveVars();

    public void ResetGameStats()
    {
        Player1.ResetGame();
        Player2.ResetGame();
    }

    public void UnloadPlayers()
    {
        Player1.UnloadPlayer();
        Player2.UnloadPlayer();
    }

    // The game has no online play, so its three hooks have nothing to do.
    public void OnEventLoadPlayerOnlinePvP(int playerNumber, bool isLocal) { }

    public void OnPlayerLoadedInOnlinePvP(PlayerHandler handler, Entity? entity) { }

    public void LoadPlayerOnlinePvP() { }

    protected override void OnCreate() => Me = this;
}
