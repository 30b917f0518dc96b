/*
 * Lets the hero's sword return an NPC's shot. OnMeleeHitProjectile checks that the shot may be
 * parried, reads its settings and asks for a new projectile under the same pool name; the local
 * callback then sets up that copy, with damage from ParriedDamage, and launches it as the hero's
 * own.
 */
namespace Tamberlow.Game.Entities;

public partial class PlayerEntityCombat
{
    public bool CanParryNpcProjectiles = true;
    public int MinParryProjectileDamageAmount = 10;
    public int MaxParryProjectileDamageAmount = 15;

    /// <summary>Sends a copy of the projectile that the sword has just destroyed back at the NPC who shot it.</summary>
    public override void OnMeleeHitProjectile(ProjectileEntity projectileEntity)
    {
        if (!CanParryNpcProjectiles || !projectileEntity.Exists() || !projectileEntity.IsParryable
            || projectileEntity.OwnerEntity is not NpcEntity previousOwnerEntity || !previousOwnerEntity.Exists())
        {
            return;
        }

        var key = projectileEntity.Get<PooledObject>()?.Name;
        if (string.IsNullOrWhiteSpace(key))
            return;

        // Read now: the pool may hand the very same instance back, reset.
        var damageAmount = projectileEntity.DamageAmount;
        var (launchSpeed, dynamicAngle) = (projectileEntity.LaunchSpeed, projectileEntity.DynamicAngle);
        var (dynamicTrackTarget, ignoreSolid) = (projectileEntity.DynamicTrackTarget, projectileEntity.IgnoreSolid);

        Utils.PlaySfx("CastSpell", Entity);
        Utils.LaunchProjectile(key, OnProjectileLoaded, projectileEntity.Position);

        void OnProjectileLoaded(SceneObject? projectileGo)
        {
            if (!LevelManager.Me.Adopt(projectileGo) || projectileGo.Get<ProjectileEntity>() is not { } copy)
                return;

            projectileGo.LocalScale = new Vector2(Entity.Facing, 1);
            copy.DamageAmount = ParriedDamage(damageAmount);
            (copy.LaunchSpeed, copy.DynamicAngle) = (launchSpeed, dynamicAngle);
            (copy.DynamicTrackTarget, copy.IgnoreSolid) = (dynamicTrackTarget, ignoreSolid);
            // The shooter may have died while the copy was loading, so it is checked again; the
            // copy then flies without a target.
            copy.TargetEntity =
                previousOwnerEntity.Exists() && !previousOwnerEntity.Health.IsDead ? previousOwnerEntity : null;
            copy.ContactFilter = new ContactFilter(ProjectileEntity.GetDamageLayerMaskWithoutPlayer());
            // Comes last, so that the launch finds the speed, target and filter already set.
            copy.Initialize(Entity);
        }
    }

    private int ParriedDamage(int damageAmount)
    {
        var (least, most) = (MinParryProjectileDamageAmount, MaxParryProjectileDamageAmount);
        if (least > most)
        {
            Utils.ConsoleLogError($"PlayerEntityCombat: MinParryProjectileDamageAmount {least} is above "
                + $"MaxParryProjectileDamageAmount {most}; the two are taken the other way round");
            (least, most) = (most, least);
        }
        // Halves the damage and keeps it within the limits: with 10 and 15, a shot of 24 returns
        // 12, one of 8 returns 10 and one of 50 returns 15. Math.Clamp throws if the minimum is
        // above the maximum, hence the swap before it.
        return Math.Clamp(damageAmount / 2, least, most);
    }
}
