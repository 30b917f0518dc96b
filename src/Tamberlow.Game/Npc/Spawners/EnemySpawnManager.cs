namespace Tamberlow.Game.Npc;

/// <summary>Fetches the ragdolls of slain NPCs, and returns the enemies it tracks when a level ends.</summary>
public sealed class EnemySpawnManager : Component
{
    private const float FirstTrimDelay = 10;
    private const float TrimInterval = 3;

    private readonly List<SceneObject> spawnedEnemies = [];
    private float nextListTrimTime;
    private bool isActive;

    public static EnemySpawnManager Me { get; private set; } = null!;

    public bool HasSpawnedEnemies => spawnedEnemies.Count > 0;

    protected override void OnCreate() => Me = this;

    public void Initialize()
    {
        isActive = true;
        spawnedEnemies.Clear();
        nextListTrimTime = Clock.Time + FirstTrimDelay;
    }

    public void SpawnRagdoll(string addressable, Vector2 position)
    {
        if (!GameManager.Me.IsGameActive)
            return;

        SceneObject? level = LevelManager.Me.CurrentDungeon;
        Utils.GetObjectFromPool(addressable, position, onRagdollSpawned);

        void onRagdollSpawned(SceneObject? ragdoll)
        {
            if (LevelManager.Me.Adopt(ragdoll, level))
                ragdoll.Require<RagdollEntity>().Initialize();
        }
    }

    public void Unload()
    {
        isActive = false;
        for (int i = spawnedEnemies.Count - 1; i >= 0; i--)
        {
            if (spawnedEnemies[i].Exists() && spawnedEnemies[i].Get<PooledObject>() is { IsInPool: false })
                Utils.ReturnToPool(spawnedEnemies[i]);
        }

        spawnedEnemies.Clear();
    }

    protected override void OnUpdate()
    {
        if (!isActive || nextListTrimTime >= Clock.Time)
            return;
        nextListTrimTime = Clock.Time + TrimInterval;
        spawnedEnemies.RemoveAll(static enemy => !enemy.Exists() || enemy.Get<PooledObject>() is { IsInPool: true });
    }
}
