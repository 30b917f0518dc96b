/*
 * Sends its enemies through the callback given to Initialize, which must run before UpdateWavelet.
 * With the defaults they are due about 2, 4 and 6 seconds after that.
 */
namespace Tamberlow.Game.Level;

/// <summary>A run of enemies of one kind, one every <see cref="Delay"/> seconds.</summary>
public sealed class Wavelet : Component
{
    public float Delay = 2;
    public int NumEnemies = 3;

    [TemplateKey] public string? EnemyAddressable;

    private Action<string?> spawnEnemy = null!;
    private float nextSpawnTime;

    public int NumSpawned { get; private set; }

    public bool IsDone => NumSpawned >= NumEnemies;

    public void Initialize(Action<string?> spawnEnemy)
    {
        this.spawnEnemy = spawnEnemy;
        NumSpawned = 0;
        nextSpawnTime = Clock.Time + Delay;
    }

    public void UpdateWavelet()
    {
        if (!IsDone && Clock.Time >= nextSpawnTime)
        {
            nextSpawnTime = Clock.Time + Delay;
            SpawnEnemy();
        }
    }

    public void SpawnEnemy()
    {
        spawnEnemy(EnemyAddressable);
        // Counts requests and not arrivals, so an enemy that fails to load cannot stall the wave.
        NumSpawned++;
    }
}
