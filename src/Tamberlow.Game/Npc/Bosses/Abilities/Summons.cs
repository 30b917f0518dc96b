/*
 * An ability sets the first time with StartIn, polls TryTakeTurn, and calls Fetch for what a turn
 * should bring. Each Fetch ends in OnNpcEntityLoaded, which adopts the arrival, returns it to the
 * pool or gives the ability up. Turns and pending loads are counted apart, so a summon still
 * loading is never mistaken for a dead one.
 */
namespace Tamberlow.Game.Npc;

/// <summary>What an ability has called into the level, and what dies with its boss.</summary>
public sealed class Summons
{
    private readonly List<SceneObject> spawnedEntities = [];
    private readonly BossAbility ability;
    private readonly string sound;
    private readonly Action<SceneObject>? prepare;
    private readonly Action<SceneObject?> onLoaded;
    private int numOnTheirWay;
    private float nextSpawnTime;

    public Summons(BossAbility ability, string sound, Action<SceneObject>? prepare = null)
    {
        (this.ability, this.sound, this.prepare) = (ability, sound, prepare);
        onLoaded = OnNpcEntityLoaded;
    }

    /// <summary>Counts turns, not arrivals, so that a slow load never has one summon asked for twice.</summary>
    public int NumSpawned { get; private set; }

    /// <summary>
    /// With a count of 3, this stays false after the third turn until the last load has called
    /// back, even if that load brought nothing.
    /// </summary>
    public bool HaveAllArrived(int count) => NumSpawned >= count && numOnTheirWay == 0;

    /// <summary>
    /// Loads under way are still counted, because each will take one off on its return; a reset
    /// here would drive the count to -1, and HaveAllArrived tests for exactly 0. Summons dropped
    /// from the list are beyond the reach of KillEntities.
    /// </summary>
    public void Clear()
    {
        spawnedEntities.Clear();
        NumSpawned = 0;
    }

    public void StartIn(float seconds) => nextSpawnTime = Clock.Time + seconds;

    /// <summary>Takes the next of <paramref name="count"/> turns if its time has come.</summary>
    public bool TryTakeTurn(int count, float delay, out int turn)
    {
        // Turns count from 0, so a count of 3 gives 0, 1 and 2. The value means a turn only when
        // the result is true.
        turn = NumSpawned;
        if (turn >= count || Clock.Time < nextSpawnTime)
            return false;

        StartIn(delay);
        NumSpawned++;
        return true;
    }

    public void Fetch(string key, Vector2 position)
    {
        // Counted before the request, so the count is right even if the callback runs at once.
        numOnTheirWay++;
        Utils.GetObjectFromPool(key, position, onLoaded);
    }

    public bool DoActiveEntitiesExist()
    {
        if (spawnedEntities.Exists(IsActive))
            return true;

        spawnedEntities.Clear();
        return numOnTheirWay > 0;
    }

    public void KillEntities()
    {
        foreach (var summon in spawnedEntities)
        {
            if (IsActive(summon))
                summon.Get<SimpleEntity>()?.Kill();
        }
    }

    private static bool IsActive(SceneObject summon) => summon.Exists() && summon.IsActive;

    private void OnNpcEntityLoaded(SceneObject? summon)
    {
        numOnTheirWay--;
        var boss = ability.BossEntity;
        // KillEntities has already run for a dead boss, so a late arrival must go back rather than
        // join the fight.
        if (boss.Health.IsDead)
        {
            Utils.ReturnToPool(summon);
        }
        else if (summon == null)
        {
            ability.GiveUp("was brought no object");
        }
        else if (LevelManager.Me.Adopt(summon, boss.SceneObject))
        {
            prepare?.Invoke(summon);
            spawnedEntities.Add(summon);
            boss.PlayCustomSound(sound);
            Utils.PlayVfx(LevelEffects.Puff, summon.Position);
        }
    }
}
