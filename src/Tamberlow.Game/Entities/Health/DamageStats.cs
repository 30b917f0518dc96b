namespace Tamberlow.Game.Entities;

/// <summary>Who struck, through what and how: the record that travels with every hit.</summary>
/// <param name="SecondaryAttacker">The shooter, when <paramref name="Attacker"/> is a projectile.</param>
public readonly record struct DamageStats(
    SimpleEntity? Attacker,
    int Amount,
    AttackTypes AttackType,
    SimpleEntity? SecondaryAttacker = null)
{
    public bool IsMeleeAttack => Has(AttackTypes.Melee);

    public bool IsRangedAttack => Has(AttackTypes.Ranged);

    public bool IsSpikes => Has(AttackTypes.Spikes);

    public bool IsRagdoll => Has(AttackTypes.Ragdoll);

    public bool IsAttackerPlayer => IsHero(Attacker) || IsHero(SecondaryAttacker);

    public bool Has(AttackTypes flag) => (AttackType & flag) != 0;

    private static bool IsHero(SimpleEntity? entity) => entity.Exists() && entity.IsPlayer;
}
