/*
 * Requests ragdolls while the game is active and runs the upkeep of a TrackedEnemies list between
 * Initialize and Unload. Initialize starts with an empty list, and Unload stops the trimming
 * before it returns what is left to the pool.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Fetches the ragdolls of slain NPCs, and returns the enemies it tracks when a level ends.</summary>
public sealed class EnemySpawnManager : Component
{
    private const float TrimInterval = 3;

    private readonly TrackedEnemies spawnedEnemies = new(TrimInterval);
    private bool isActive;

    public static EnemySpawnManager Me { get; private set; } = null!;

    public bool HasSpawnedEnemies => !spawnedEnemies.IsEmpty;

    protected override void OnCreate() => Me = this;

    public void Initialize()
    {
        isActive = true;
        spawnedEnemies.Restart();
    }

    public void SpawnRagdoll(string addressable, Vector2 position)
    {
        if (!GameManager.Me.IsGameActive)
            return;

        // Taken at the time of the request, so that a ragdoll which arrives late is still checked
        // against the level that asked for it.
        var level = LevelManager.Me.CurrentDungeon;
        Utils.GetObjectFromPool(addressable, position, onRagdollSpawned);

        void onRagdollSpawned(SceneObject? ragdoll)
        {
            // Only an adopted ragdoll is initialized.
            if (LevelManager.Me.Adopt(ragdoll, level))
                ragdoll.Require<RagdollEntity>().Initialize();
        }
    }

    public void Unload()
    {
        isActive = false;
        spawnedEnemies.ReturnAllToPool();
    }

    protected override void OnUpdate()
    {
        if (isActive)
            spawnedEnemies.TrimWhenDue();
    }
}
