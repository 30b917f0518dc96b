namespace Tamberlow.Game.Npc;

/// <summary>Summons a list of enemies one by one, at fixed places taken in turn.</summary>
public sealed class BossAbility_SpawnEntities_Boss4_Skarnveld : BossAbilityBase_Boss4
{
    public float Delay = 0.5f;
    [TemplateKey] public string[] EnemyAddressables = [];

    /// <summary>Where one is missing, the summon appears at the ability's own place.</summary>
    [Setting] private SceneObject?[] spawnPoints = [];

    public BossAbility_SpawnEntities_Boss4_Skarnveld() => Summons = new Summons(this, "SpawnEntities");

    public Summons Summons { get; }

    public bool HasFinishedSpawning => Summons.HaveAllArrived(EnemyAddressables.Length);

    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        Summons.Clear();
        IsDone = EnemyAddressables.Length == 0;
    }

    protected override void StartAbility() => Summons.StartIn(Delay);

    protected override void UpdateStartedAbility()
    {
        if (Summons.TryTakeTurn(EnemyAddressables.Length, Delay, out var turn))
            SpawnEnemy(turn);
        IsDone |= HasFinishedSpawning;
    }

    private void SpawnEnemy(int turn)
    {
        var point = spawnPoints.Length > 0 ? spawnPoints[turn % spawnPoints.Length] : null;
        Summons.Fetch(EnemyAddressables[turn], point.Exists() ? point.Position : Position);
    }
}
