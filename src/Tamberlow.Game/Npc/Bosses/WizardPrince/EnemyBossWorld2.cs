namespace Tamberlow.Game.Npc;

/// <summary>The Wizard Prince: summons servants, rains shots on the hero and sweeps across his hall.</summary>
public sealed class EnemyBossWorld2 : AbilityBoss
{
    private const float SummonChance = 0.33f;
    private const float DashChance = 0.55f;

    public required SpawnEntities_WizardPrince SpawnEntities_WizardPrince;
    public required MultiCannons_WizardPrince MultiCannons_WizardPrince;
    public required DashMelee_WizardPrince DashMelee_WizardPrince;

    private StructFSMState? spawnEntitiesState;
    private StructFSMState? multiCannonsState;
    private StructFSMState? dashMeleeState;

    protected override string RangedAnimation => "Attack";

    public StructFSMState SpawnEntitiesState() =>
        spawnEntitiesState ??= StateFor(SpawnEntities_WizardPrince, SummonAnimation);

    public StructFSMState MultiCannonsState() =>
        multiCannonsState ??= StateFor(MultiCannons_WizardPrince, CannonsAnimation);

    public StructFSMState DashMeleeState() => dashMeleeState ??= StateFor(DashMelee_WizardPrince);

    protected override void OnEnable()
    {
        base.OnEnable();
        isFirstState = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SpawnEntities_WizardPrince.Setup(this);
        MultiCannons_WizardPrince.Setup(this);
        DashMelee_WizardPrince.Setup(this);
    }

    protected override StructFSMState ChooseAbility()
    {
        if (WantsMelee)
            return MeleeAttackState();
        if (Rng.Value < SummonChance && !SpawnEntities_WizardPrince.Summons.DoActiveEntitiesExist())
            return SpawnEntitiesState();
        return Rng.Value < DashChance ? DashMeleeState() : MultiCannonsState();
    }

    protected override void KillSummons() => SpawnEntities_WizardPrince.Summons.KillEntities();
}
