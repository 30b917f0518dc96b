namespace Tamberlow.Game.Npc;

/// <summary>A boss that summons servants, fires a row of cannons over the hero and sweeps across its arena.</summary>
public abstract class SorcererBoss : AbilityBoss
{
    protected const string CannonsAnimation = "Ability_MultiCannonFire";

    private const float MeleeChance = 0.8f;

    private StructFSMState? spawnEntitiesState;
    private StructFSMState? multiCannonsState;
    private StructFSMState? dashMeleeState;

    protected override string RangedAnimation => "Attack";

    protected abstract BossAbility Summoner { get; }

    protected abstract BossAbility Cannons { get; }

    protected abstract BossAbility Sweep { get; }

    /// <summary>Mostly true when a blow is possible.</summary>
    protected bool WantsMelee => IsMeleeAvailable && Rng.Value < MeleeChance;

    public StructFSMState SpawnEntitiesState() => spawnEntitiesState ??= StateFor(Summoner, "Ability_SpawnEntities");

    public StructFSMState MultiCannonsState() => multiCannonsState ??= StateFor(Cannons, CannonsAnimation);

    public StructFSMState DashMeleeState() => dashMeleeState ??= StateFor(Sweep);

    protected override void OnEnable()
    {
        base.OnEnable();
        isFirstState = true;
    }
}
