/*
 * Pays once, then requests a projectile for each barrel that exists. Each one is armed by the base
 * class on delivery and only then turned to its barrel's angle.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Launches one projectile from each of several barrels, for the price of one.</summary>
public sealed class MultipleProjectileAbility : EntityAbilityProjectile
{
    public SceneObject[] ProjectileBarrels = [];
    public bool LaunchProjectileUsingBarrelAngle;
    public bool RotateProjectileSpriteUsingBarrelAngle;
    public bool FlipProjectileSpritesUsingBarrelAngle;

    public override void Activate(Vector2 position)
    {
        PlayCastSound();
        DecrementQuorbs();
        var origin = GetLaunchPosWithOffset(position);
        foreach (var barrel in ProjectileBarrels)
        {
            // Adds the barrel's distance from the ability to the origin: a barrel at (105, 50) on
            // an ability at (100, 50) launches 5 to the right of it.
            if (barrel.Exists())
                Launch(origin + barrel.Position - Position, barrel.Rotation);
        }
    }

    /// <summary>
    /// Each callback captures its own barrel's angle, so one cached delegate could not serve them
    /// all.
    /// </summary>
    private void Launch(Vector2 from, float barrelAngle) =>
        Utils.LaunchProjectile(ProjectileAddressable, go => Aim(OnProjectileLoaded(go), barrelAngle), from);

    private void Aim(ProjectileEntity? projectile, float barrelAngle)
    {
        if (projectile == null || !LaunchProjectileUsingBarrelAngle)
            return;

        var direction = SimpleEntity.FacingDir.Rotated(barrelAngle);
        projectile.SetDirection(direction, RotateProjectileSpriteUsingBarrelAngle);
        if (FlipProjectileSpritesUsingBarrelAngle)
            projectile.SetProjectileSpriteFlip(direction);
    }
}
