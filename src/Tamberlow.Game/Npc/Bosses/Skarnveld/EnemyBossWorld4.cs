/*
 * ChooseAbility strikes when WantsMelee holds; otherwise it draws an ability with Pick and draws
 * again while the result equals m_LastUsedState. That comparison relies on each state being built
 * once and cached, here and in SorcererBoss. A blow leaves m_LastUsedState alone, so the ability
 * before it still counts as the last one.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Skarnveld: fights beside his dragon, and seldom uses one ability twice running.</summary>
public sealed class EnemyBossWorld4 : SorcererBoss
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
    private StructFSMState? dragonGroundSlamState;
    private StructFSMState? dragonFireballsState;

    public EnemyBossWorld4() => StunTexts = ["!!!", "$%%!!", "HMM!"];

    protected override BossAbility Summoner => SpawnEntities_WizardPrince;

    protected override BossAbility Cannons => MultiCannons_WizardPrince;

    protected override BossAbility Sweep => BossAbility_DashMelee_Boss4_Skarnveld;

    protected override Summons Summons => SpawnEntities_WizardPrince.Summons;

    public StructFSMState DragonGroundSlamState() =>
        dragonGroundSlamState ??= StateFor(BossAbility_DragonGroundSlam_Boss4_Skarnveld, CannonsAnimation);

    public StructFSMState DragonFireballsState() => dragonFireballsState ??=
        StateFor(BossAbility_SpawnDragonFireballsDynamic_Boss4_Skarnveld, "Ability_DragonFireballs");

    protected override StructFSMState ChooseAbility()
    {
        if (WantsMelee)
            return MeleeAttackState();

        var pick = Pick();
        // Three draws at most, and a third repeat is accepted, so the loop must end. After a
        // ground slam, with its chance of 0.25, another follows in 0.25 * 0.25 * 0.25, about 1.6%
        // of choices.
        for (var picks = 1; picks < MaxPicks && pick == m_LastUsedState; picks++)
            pick = Pick();
        m_LastUsedState = pick;
        return pick;
    }

    /// <summary>
    /// A single draw is tested against rising limits, so each chance is the gap between neighbours:
    /// 16% summons, 17% dash, 17% cannons, 25% fireballs, 25% slam. While summons live, a draw
    /// below 0.16 falls through to the dash, which then has 33%.
    /// </summary>
    private StructFSMState Pick() => Rng.Value switch
    {
        < SummonBelow when !Summons.DoActiveEntitiesExist() => SpawnEntitiesState(),
        < DashBelow => DashMeleeState(),
        < CannonsBelow => MultiCannonsState(),
        < FireballsBelow => DragonFireballsState(),
        _ => DragonGroundSlamState(),
    };
}
