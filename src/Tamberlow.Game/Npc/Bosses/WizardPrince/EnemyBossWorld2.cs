/*
 * Hands its three abilities to SorcererBoss, which builds and caches their states, and chooses
 * among them. A blow comes first when WantsMelee holds.
 */
namespace Tamberlow.Game.Npc;

/// <summary>The Wizard Prince: summons servants, rains shots on the hero and sweeps across his hall.</summary>
public sealed class EnemyBossWorld2 : SorcererBoss
{
    private const float SummonChance = 0.33f;
    private const float DashChance = 0.55f;

    public required SpawnEntities_WizardPrince SpawnEntities_WizardPrince;
    public required MultiCannons_WizardPrince MultiCannons_WizardPrince;
    public required DashMelee_WizardPrince DashMelee_WizardPrince;

    protected override BossAbility Summoner => SpawnEntities_WizardPrince;

    protected override BossAbility Cannons => MultiCannons_WizardPrince;

    protected override BossAbility Sweep => DashMelee_WizardPrince;

    protected override Summons Summons => SpawnEntities_WizardPrince.Summons;

    protected override StructFSMState ChooseAbility()
    {
        if (WantsMelee)
            return MeleeAttackState();
        // The draws are separate, so the chances multiply: with no servants alive, 33% summon,
        // 0.67 * 0.55 = 37% dash and 30% cannons. With servants alive it is 55% dash and 45%
        // cannons.
        if (Rng.Value < SummonChance && !Summons.DoActiveEntitiesExist())
            return SpawnEntitiesState();
        return Rng.Value < DashChance ? DashMeleeState() : MultiCannonsState();
    }
}
