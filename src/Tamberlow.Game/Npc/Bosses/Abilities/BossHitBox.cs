namespace Tamberlow.Game.Npc;

/// <summary>What happens to a hero who enters the hit box of a boss's ability.</summary>
public static class BossHitBox
{
    public const int DashDamage = 35;

    public static void Strike(AbilityBoss boss, Collider other, int damage)
    {
        if (Utils.IsPlayer(other, out PlayerEntity? hero)
            && hero.Health.Damage(damage, new DamageStats(boss, damage, AttackTypes.Melee)))
        {
            boss.Combat.OnMeleeHitTarget(hero.Health.IsDead, hero.Position, hero.DamageVfxOffset);
        }
    }
}
