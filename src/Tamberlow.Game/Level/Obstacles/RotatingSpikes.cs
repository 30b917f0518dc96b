/*
 * Adds speed times frame time to the angle while CanUpdate allows, wrapped at 360 so it cannot
 * grow without limit.
 */
namespace Tamberlow.Game.Level;

/// <summary>Spins its object without pause.</summary>
public sealed class RotatingSpikes : ObstacleBase
{
    public float RotationSpeedDegreesPerSec = 360;

    protected override void OnUpdate()
    {
        if (CanUpdate())
            SceneObject.LocalRotation = (SceneObject.LocalRotation + (RotationSpeedDegreesPerSec * Clock.Delta)) % 360;
    }
}
