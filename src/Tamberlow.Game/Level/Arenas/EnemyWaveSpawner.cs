/*
 * Turns requests for enemies into pooled objects at random spawn points and tracks them until the
 * arena is empty. Initialize hands SpawnEnemy and HasNoSpawnedEnemies to a WavesController among
 * its children, or starts a short fallback run if there is none. OnUpdate then drives the waves
 * until Unload stops it and returns the enemies to the pool.
 */
namespace Tamberlow.Game.Level;

/// <summary>Brings an arena's enemies in and knows when the last of them is gone.</summary>
public sealed class EnemyWaveSpawner : Component
{
    private const float TrimInterval = 1;
    private const int FallbackEnemies = 3;
    private const float FallbackInterval = 1;

    public SceneObject?[] SpawnPoints = [];

    /// <summary>The enemy that comes three times when there are no waves.</summary>
    [TemplateKey] public string EnemyAddressable = "Enemies/ZombieBig.Walk.BackAndForth";

    private readonly TrackedEnemies spawnedEnemies = new(TrimInterval);
    private int totalEnemiesSpawned;
    /// <summary>
    /// Enemies asked for but not yet delivered. Without this count the arena could look empty while
    /// its last enemy was still loading.
    /// </summary>
    private int enemiesLoading;
    private bool hasRequestedAll;
    private bool isActive;
    private Action<SceneObject?>? onEntityLoaded;

    public WavesController? WavesController { get; private set; }

    public int TotalEnemiesSpawned => totalEnemiesSpawned;

    /// <summary>
    /// False before Initialize, since there is no controller yet and hasRequestedAll is unset. A
    /// controller with no waves counts as done at once.
    /// </summary>
    public bool HasFinished => (WavesController?.IsDone ?? hasRequestedAll) && HasNoSpawnedEnemies();

    public bool HasNoSpawnedEnemies() => spawnedEnemies.IsEmpty && enemiesLoading == 0;

    public void Initialize()
    {
        isActive = true;
        spawnedEnemies.Restart();
        totalEnemiesSpawned = 0;
        hasRequestedAll = false;
        WavesController = GetInChildren<WavesController>();
        if (WavesController is null)
            StartRoutine(SpawnFallbackEnemies());
        else
            WavesController.Initialize(SpawnEnemy, HasNoSpawnedEnemies);
    }

    public void SpawnEnemy(string? key)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            Utils.ConsoleLogError($"EnemyWaveSpawner: {SceneObject.Path} was asked for an enemy with a blank key.");
            return;
        }

        var point = SpawnPoints.Length > 0 ? Rng.Pick(SpawnPoints) : null;
        if (!point.Exists())
        {
            Utils.ConsoleLogError($"EnemyWaveSpawner: {SceneObject.Path} lacks a spawn point.");
            point = SceneObject;
        }

        // Counted before the request, so that a callback which ran immediately would still balance
        // it.
        enemiesLoading++;
        Utils.GetObjectFromPool(key, point.Position, onEntityLoaded ??= OnEntityLoaded);
    }

    public void Unload()
    {
        isActive = false;
        UnloadEnemies();
    }

    public void UnloadEnemies() => spawnedEnemies.ReturnAllToPool();

    protected override void OnUpdate()
    {
        if (!isActive)
            return;

        WavesController?.UpdateWavesController();
        spawnedEnemies.TrimWhenDue();
    }

    private IEnumerator<Wait> SpawnFallbackEnemies()
    {
        for (var i = 0; i < FallbackEnemies; i++)
        {
            yield return Wait.Seconds(FallbackInterval);
            SpawnEnemy(EnemyAddressable);
        }

        hasRequestedAll = true;
    }

    private void OnEntityLoaded(SceneObject? enemy)
    {
        // Lowered before the adoption check, so an enemy that is turned down cannot keep the arena
        // from finishing.
        enemiesLoading--;
        if (!LevelManager.Me.Adopt(enemy, SceneObject))
            return;

        LevelEffects.PuffOver(enemy.Position);
        totalEnemiesSpawned++;
        spawnedEnemies.Add(enemy);
    }
}
