namespace Tamberlow.Game.Entities;

/// <summary>Makes a pet drop a reward now and then, a limited number of times.</summary>
public sealed class PetEntityRandomRewardsSpawner : EntityComponentBase
{
    private const float DropHeight = 0.5f;

    public SpawnRandomObjects? RandomRewards;

    /// <summary>The least and the most seconds between two drops.</summary>
    public Vector2 SpawnInterval = new(15, 25);

    /// <summary>The drops that follow the first one.</summary>
    public int MaxItemsNum = 10;
    [TemplateKey] public string? SpawnVfx = "Particles/Explosion_Smoke_Crate";
    [SoundKey] public string? SpawnSfx = "CastSpell";

    private float nextSpawnTime;
    private int numItemsSpawned;

    protected override void OnEnable()
    {
        numItemsSpawned = 0;
        ScheduleDrop();
    }

    protected override void OnUpdate()
    {
        if (RandomRewards == null || numItemsSpawned > MaxItemsNum || nextSpawnTime >= Clock.Time)
            return;

        var point = Position.AddY(DropHeight);
        RandomRewards.SpawnObjects(point, Vector2.Zero);
        Utils.PlayVfx(SpawnVfx, point);
        Utils.PlaySfx(SpawnSfx, SimpleEntity);
        numItemsSpawned++;
        ScheduleDrop();
    }

    private void ScheduleDrop() => nextSpawnTime = Clock.Time + Rng.Range(SpawnInterval.X, SpawnInterval.Y);
}
