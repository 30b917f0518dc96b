/*
 * Sets the horizontal speed once from launch speed and facing, then shifts the projectile by speed
 * times elapsed time each update.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Flies in a straight line.</summary>
public sealed class ProjectileEntityTypeLinear : ProjectileEntityTypeBase
{
    public override void Initialize()
    {
        base.Initialize();
        Movement.SetSpeedX(ProjectileEntity.LaunchSpeed * LaunchFacing);
    }

    public override void UpdateComponent() => SceneObject.Position += Movement.Speed * Clock.Delta;
}
