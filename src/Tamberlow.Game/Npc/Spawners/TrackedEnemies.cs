/*
 * Keeps a list that is cleaned on a timer, not at the moment an enemy goes, so IsEmpty can stay
 * false until the next due trim. Restart comes first and puts that trim 10 seconds ahead; later
 * ones follow at trimInterval.
 */
namespace Tamberlow.Game.Npc;

/// <summary>The enemies that a spawner has brought in, until it next notices that they are gone.</summary>
internal sealed class TrackedEnemies(float trimInterval)
{
    private const float FirstTrimDelay = 10;

    private readonly List<SceneObject> enemies = [];
    private float nextListTrimTime;

    public bool IsEmpty => enemies.Count == 0;

    public void Restart()
    {
        // Only forgets the enemies; ReturnAllToPool is what sends them back.
        enemies.Clear();
        nextListTrimTime = Clock.Time + FirstTrimDelay;
    }

    public void Add(SceneObject enemy) => enemies.Add(enemy);

    public void TrimWhenDue()
    {
        if (nextListTrimTime >= Clock.Time)
            return;
        nextListTrimTime = Clock.Time + trimInterval;
        enemies.RemoveAll(static enemy => !enemy.Exists() || enemy.Get<PooledObject>() is { IsInPool: true }
            || enemy.Get<NpcEntity>() is { IsIncomplete: true });
    }

    public void ReturnAllToPool()
    {
        for (var i = enemies.Count - 1; i >= 0; i--)
        {
            // Skips enemies already in the pool, which would otherwise be returned twice.
            if (enemies[i].Exists() && enemies[i].Get<PooledObject>() is { IsInPool: false })
                Utils.ReturnToPool(enemies[i]);
        }

        enemies.Clear();
    }
}
