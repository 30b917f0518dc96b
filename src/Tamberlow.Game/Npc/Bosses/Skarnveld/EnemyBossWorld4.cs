namespace Tamberlow.Game.Npc;

/// <summary>Skarnveld: fights beside his dragon, and seldom uses one ability twice running.</summary>
public sealed class EnemyBossWorld4 : AbilityBoss
{
    private const int MaxPicks = 3;
    private const float SummonBelow = 0.16f;
    private const float DashBelow = 0.33f;
    private const float CannonsBelow = 0.5f;
    private const float FireballsBelow = 0.75f;

    public required BossAbility_SpawnEntities_Boss4_Skarnveld SpawnEntities_WizardPrince;
    public required BossAbility_SpawnGroundSlammers_Boss4_Skarnveld MultiCannons_WizardPrince;
    public required BossAbility_DashMelee_Boss4_Skarnveld BossAbility_DashMelee_Boss4_Skarnveld;
    public required BossAbility_SpawnDragonFireballsDynamic_Boss4_Skarnveld
        BossAbility_SpawnDragonFireballsDynamic_Boss4_Skarnveld;
    public required BossAbility_DragonGroundSlam_Boss4_Skarnveld BossAbility_DragonGroundSlam_Boss4_Skarnveld;

    private StructFSMState? m_LastUsedState;
    private StructFSMState? spawnEntitiesState;
    private StructFSMState? multiCannonsState;
    private StructFSMState? dragonGroundSlamState;
    private StructFSMState? dashMeleeState;
    private StructFSMState? dragonFireballsState;

    public EnemyBossWorld4() => StunTexts = ["!!!", "$%%!!", "HMM!"];

    protected override string RangedAnimation => "Attack";

    public StructFSMState SpawnEntitiesState() =>
        spawnEntitiesState ??= StateFor(SpawnEntities_WizardPrince, SummonAnimation);

    public StructFSMState MultiCannonsState() =>
        multiCannonsState ??= StateFor(MultiCannons_WizardPrince, CannonsAnimation);

    public StructFSMState DragonGroundSlamState() =>
        dragonGroundSlamState ??= StateFor(BossAbility_DragonGroundSlam_Boss4_Skarnveld, CannonsAnimation);

    public StructFSMState DashMeleeState() => dashMeleeState ??= StateFor(BossAbility_DashMelee_Boss4_Skarnveld);

    public StructFSMState DragonFireballsState() => dragonFireballsState ??=
        StateFor(BossAbility_SpawnDragonFireballsDynamic_Boss4_Skarnveld, "Ability_DragonFireballs");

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
        BossAbility_DashMelee_Boss4_Skarnveld.Setup(this);
        BossAbility_SpawnDragonFireballsDynamic_Boss4_Skarnveld.Setup(this);
        BossAbility_DragonGroundSlam_Boss4_Skarnveld.Setup(this);
    }

    protected override StructFSMState ChooseAbility()
    {
        if (WantsMelee)
            return MeleeAttackState();

        StructFSMState pick = Pick();
        for (int picks = 1; picks < MaxPicks && pick == m_LastUsedState; picks++)
            pick = Pick();
        m_LastUsedState = pick;
        return pick;
    }

    protected override void KillSummons() => SpawnEntities_WizardPrince.Summons.KillEntities();

    private StructFSMState Pick() => Rng.Value switch
    {
        < SummonBelow when !SpawnEntities_WizardPrince.Summons.DoActiveEntitiesExist() => SpawnEntitiesState(),
        < DashBelow => DashMeleeState(),
        < CannonsBelow => MultiCannonsState(),
        < FireballsBelow => DragonFireballsState(),
        _ => DragonGroundSlamState(),
    };
}
