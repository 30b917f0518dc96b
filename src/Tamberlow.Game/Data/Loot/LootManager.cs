/*
 * Runs a clock that brings the wizard into the level, has him hand out up to three gifts and sends
 * him away. Initialize arms the clock, OnUpdate starts a visit when one is due, and the Visit
 * routine plays it through, with HandOut creating each gift. The gifts are kept in
 * spawnedPickableItems, which limits further visits and lets Unload return what is still lying
 * about. LootVisits calls Initialize and Unload as its level comes and goes.
 */
namespace Tamberlow.Game.Data;

/// <summary>Stages the wizard's timed visits with loot, between Initialize and Unload.</summary>
public sealed class LootManager : Component
{
    private const float FirstVisitSpread = 3;
    private const float CrowdedDelay = 3;
    private const float TrimInterval = 10;
    private const float LaughChance = 0.3f;

    [TemplateKey] public string LootSpawnVfx = "Particles/Explosion_Smoke_Crate";
    [SoundKey] public string LootSpawnSfx = "Coin";
    public float InitialSpawnTime = 20;
    public float MinSpawnTime = 5;
    public float MaxSpawnTime = 10;

    /// <summary>No visit begins while more loot than this is lying about.</summary>
    public int MaxItems = 7;

    [TemplateKey] public string[]? ItemAbilities;
    [TemplateKey] public string[]? ItemWeapons;
    [TemplateKey] public string[]? ItemHealth;
    public required OstrevaneLootMaster OstrevaneLootMaster;

    /// <summary>
    /// May still hold gifts that are gone; these leave at the next trim.
    /// </summary>
    private readonly List<SceneObject> spawnedPickableItems = [];
    private readonly string[] lootSpawnPoints = ["SpawnPointLoot1", "SpawnPointLoot2", "SpawnPointLoot3"];
    private SceneObject? ostrevaneSpawnPoint;
    private bool isActive;
    private float nextSpawnTime;
    private float nextSpawnedLootTrimTime;

    public static LootManager Me { get; private set; } = null!;

    public void Initialize()
    {
        isActive = true;
        OstrevaneLootMaster.Show(false);
        spawnedPickableItems.Clear();
        // With the default of 20 seconds, the first visit is due after 17 to 23.
        nextSpawnTime = Clock.Time + InitialSpawnTime + Rng.Range(-FirstVisitSpread, FirstVisitSpread);
        nextSpawnedLootTrimTime = nextSpawnTime + TrimInterval;
    }

    public void Unload()
    {
        // Ends a visit that is under way, so that it cannot hand out more loot after the list is
        // emptied.
        StopAllRoutines();
        isActive = false;
        OstrevaneLootMaster.Show(false);
        // Gifts already back in the pool are skipped, so that none is returned twice. Reverse
        // works on a copy of the list.
        foreach (var item in Enumerable.Reverse(spawnedPickableItems).Where(item => !IsGone(item)))
            Utils.ReturnToPool(item);
        spawnedPickableItems.Clear();
    }

    protected override void OnCreate() => Me = this;

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        if (nextSpawnTime < Clock.Time)
            BeginVisitUnlessCrowded();
        if (nextSpawnedLootTrimTime < Clock.Time)
        {
            nextSpawnedLootTrimTime = Clock.Time + TrimInterval;
            spawnedPickableItems.RemoveAll(IsGone);
        }
    }

    /// <summary>
    /// The object may have been destroyed, or may live on in the pool waiting to be used again. One
    /// without a PooledObject counts as present while it exists.
    /// </summary>
    private static bool IsGone(SceneObject item) => !item.Exists() || item.Get<PooledObject>() is { IsInPool: true };

    private void BeginVisitUnlessCrowded()
    {
        // With the default of 7, a visit may begin at 7 but not at 8, so three more gifts can
        // bring the count to 10. Gifts picked up since the last trim, up to about 10 seconds ago,
        // still count.
        if (spawnedPickableItems.Count > MaxItems)
        {
            nextSpawnTime = Clock.Time + CrowdedDelay;
            return;
        }
        // The next visit is timed from the start of this one, which takes 5 + 0.4 + 0.3 + 0.3 + 1
        // = 7 seconds. Stopping the routines first means that only one visit at a time moves the
        // wizard.
        nextSpawnTime = Clock.Time + Rng.Range(MinSpawnTime, MaxSpawnTime);
        StopAllRoutines();
        StartRoutine(Visit());
    }

    private IEnumerator<Wait> Visit()
    {
        const float Arriving = 5, Casting = 0.4f, BetweenGifts = 0.3f, Leaving = 1;

        // Without a dungeon, or without the chosen spawn point in it, this visit is skipped and
        // the next one keeps its time.
        ostrevaneSpawnPoint = LevelManager.Me.CurrentDungeon?.Child(Rng.Pick(lootSpawnPoints));
        if (ostrevaneSpawnPoint == null)
            yield break;
        OstrevaneLootMaster.Position = ostrevaneSpawnPoint.Position;
        OstrevaneLootMaster.Show(true);
        Utils.PlaySfx("Ostrevane");
        yield return Wait.Seconds(Arriving);

        Utils.PlaySfx("Ostrevane");
        OstrevaneLootMaster.PlayAttackAnimation();
        yield return Wait.Seconds(Casting);
        HandOut(ItemWeapons);
        yield return Wait.Seconds(BetweenGifts);
        HandOut(ItemAbilities);
        yield return Wait.Seconds(BetweenGifts);
        HandOut(ItemHealth);
        yield return Wait.Seconds(Leaving);

        OstrevaneLootMaster.Show(false);
        if (Rng.Value < LaughChance)
            Utils.PlaySfx("OstrevaneLaugh");
    }

    private void HandOut(string[]? keys)
    {
        // An empty list also skips the smoke and the sound.
        if (keys is not { Length: > 0 })
            return;
        var position = OstrevaneLootMaster.LootSpawnPoint.Position;
        Utils.PlayVfx(LootSpawnVfx, position);
        Utils.PlaySfx(LootSpawnSfx);
        Utils.GetObjectFromPool(Rng.Pick(keys), position, item =>
        {
            ItemSpawnerManager.Me.SpawnCallback(item);
            // A pooled object can be handed out again while its old entry is still in the list, so
            // it is added only if absent.
            if (item.Exists() && !spawnedPickableItems.Contains(item))
                spawnedPickableItems.Add(item);
        });
    }
}
