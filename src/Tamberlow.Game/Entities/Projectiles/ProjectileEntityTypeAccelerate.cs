/*
 * Moves the object by its own _speed and _currentAcceleration. The launcher's speed and direction
 * don't count, as Initialize and SetSpeed both restart from the Initial values.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Starts at a set velocity under an acceleration that itself grows, whoever launched it.</summary>
public sealed class ProjectileEntityTypeAccelerate : ProjectileEntityTypeBase
{
    public Vector2 InitialAcceleration = new(0, -10);
    public Vector2 AccelerationIncrease = new(0, -5);
    public Vector2 InitialSpeed = new(0, 5);
    public float MaxSpeed = -20;

    private Vector2 _speed;
    private Vector2 _currentAcceleration;

    public override void Initialize()
    {
        base.Initialize();
        Restart();
    }

    public override void SetSpeed(Vector2 speed)
    {
        base.SetSpeed(InitialSpeed);
        Restart();
    }

    public override void UpdateComponent()
    {
        // The new acceleration counts at once: with the default values, a first step of 0.1
        // seconds gives -10.5, then a speed of 3.95 and a rise of 0.395.
        _currentAcceleration += AccelerationIncrease * Clock.Delta;
        _speed += _currentAcceleration * Clock.Delta;
        SceneObject.Position += _speed * Clock.Delta;
    }

    private void Restart()
    {
        _speed = InitialSpeed;
        _currentAcceleration = InitialAcceleration;
    }
}
