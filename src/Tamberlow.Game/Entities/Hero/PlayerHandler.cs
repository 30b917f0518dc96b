/*
 * Loads the hero from the pool, places him and follows him until he dies or is unloaded.
 * LoadPlayer asks for the object, and OnPlayerLoaded keeps it, listens for his death and
 * initializes him before placing him. On his death OnDiedEvent notes the place and facing for a
 * revive, lets go of him and picks what comes next. The noted place also steers later loads until
 * ResetPlayerReviveVars clears it, so that has to be called before a load that is to begin at the
 * spawn point.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Brings the hero into a level and out again, and decides what his death leads to.</summary>
public class PlayerHandler : Component
{
    private const float RESPAWN_DELAY = 3f;
    private const string TopDownAddressable = "Entities/PlayerTopDown";

    [TemplateKey] public string EntityAddressable = "Entities/PlayerEntity Belquine";

    private int lastFacingBeforeDeath = 1;
    private Routine? restartDungeonCoroutine;

    /// <summary>The hero in play; none before he has loaded and after he has died.</summary>
    public PlayerEntity? PlayerEntity { get; private set; }

    public bool IsLoaded => PlayerEntity.Exists();

    /// <summary>Where a revive puts the hero. While it is set, it stands in for the spawn point.</summary>
    public Vector2? LastPosBeforeDeath { get; private set; }

    public void Initialize()
    {
    }

    public void LoadPlayer()
    {
        var key = GameManager.Me.IsTopDownView ? TopDownAddressable : EntityAddressable;
        Utils.GetObjectFromPool(key, GetSpawnPosition(), OnPlayerLoaded);
    }

    public void UpdateLoadedPlayerForNewDungeon()
    {
        if (!PlayerEntity.Exists())
            return;

        SetPlayerPosAndFacing(PlayerEntity);

        // The last safe ground lay in the part that he has left.
        PlayerEntity.Movement.LastGroundPos = Vector2.Zero;
        // Called once he stands in his new place, because the pet is put at his position.
        PlayerEntity.PlayerEntityPets.CallPet();
    }

    public void ResetPlayerReviveVars()
    {
        LastPosBeforeDeath = null;
        lastFacingBeforeDeath = 1;
    }

    public void UnloadPlayer()
    {
        if (PlayerEntity.Exists())
        {
            // Comes before Kill, so that unloading him is not taken for a death, which would note
            // a revive place and start a restart.
            UnregisterEvents();
            PlayerEntity.Kill();
        }

        SetEntityToNull();
    }

    // The loader keeps no score, so a new game or round has nothing to clear.
    public void ResetGame()
    {
    }

    public void ResetRound() => ResetGame();

    public void SetEntityToNull() => PlayerEntity = null;

    public Vector2 GetSpawnPosition() => LastPosBeforeDeath ?? LevelManager.Me.GetSpawnPointPos();

    private void OnPlayerLoaded(SceneObject? player)
    {
        if (player is null)
            return;

        PlayerEntity = player.Require<PlayerEntity>();
        // Removing the handler first keeps it from being added twice when the pool hands back a
        // hero who already has it.
        UnregisterEvents();
        RegisterEvents();
        PlayerEntity.Initialize();
        SetPlayerPosAndFacing(PlayerEntity);
        PlayerManager.Me.OnPlayerLoadedInOnlinePvP(this, PlayerEntity);
    }

    private void SetPlayerPosAndFacing(PlayerEntity hero)
    {
        hero.SceneObject.Position = GetSpawnPosition();
        // A spawn point mirrored with a negative X scale turns him left; a revive keeps the way he
        // faced when he died.
        hero.Facing = LastPosBeforeDeath.HasValue
            ? lastFacingBeforeDeath
            : Math.Sign(LevelManager.Me.GetSpawnPoint().LocalScale.X);
    }

    private void RegisterEvents() => PlayerEntity?.OnDiedEvent += OnDiedEvent;

    private void UnregisterEvents()
    {
        restartDungeonCoroutine?.Stop();
        restartDungeonCoroutine = null;
        PlayerEntity?.OnDiedEvent -= OnDiedEvent;
    }

    private void OnDiedEvent()
    {
        // Has to run while PlayerEntity still refers to him, since the handler is removed through
        // that reference.
        UnregisterEvents();
        if (PlayerEntity.Exists())
        {
            var safeGround = PlayerEntity.Movement.LastGroundPos;
            // Zero means that no safe ground is known, as after a move to a new dungeon; then he
            // revives where he died.
            LastPosBeforeDeath = safeGround == Vector2.Zero ? PlayerEntity.Position : safeGround;
            lastFacingBeforeDeath = PlayerEntity.Facing;
        }

        SetEntityToNull();
        ShowRevivePopupOrRestartDungeon();
    }

    private void ShowRevivePopupOrRestartDungeon()
    {
        var game = GameManager.Me;
        var canRevive = game.CanReviveForFreeOrAd && game.CurrentDifficulty != GameDifficulty.UltraHard;
        // Asked first, so a death in the gauntlet leads to its game over and offers no revive.
        // Elsewhere the popup needs both a permitted revive and a HUD to show it; failing either,
        // the dungeon restarts.
        if (game.IsGauntletMode)
        {
            game.GameModeGauntlet.PlayerDied();
            restartDungeonCoroutine = StartRoutine(AfterRespawnDelay(GameStateTransitionsManager.Me.GauntletGameOver));
        }
        else if (canRevive && UIGameHUD.Me.Exists())
        {
            UIGameHUD.Me.ShowRevivePopup();
        }
        else
        {
            RestartWithoutRevivePopup();
        }
    }

    private void RestartWithoutRevivePopup() =>
        restartDungeonCoroutine =
            StartRoutine(AfterRespawnDelay(GameStateTransitionsManager.Me.RespawnPlayerRestartDungeon));

    /// <summary>
    /// The routine is kept in restartDungeonCoroutine, so a hero who finishes loading within the
    /// three seconds cancels the pending transition through UnregisterEvents.
    /// </summary>
    private static IEnumerator<Wait> AfterRespawnDelay(Action transition)
    {
        yield return Wait.RealSeconds(RESPAWN_DELAY);
        transition();
    }
}
