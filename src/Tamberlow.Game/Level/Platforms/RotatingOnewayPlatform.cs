/*
 * Turns the rod in OnUpdate and records how far that took the platform. OnLateUpdate then levels
 * the platform and carries its riders by the same distance. A half-circle platform changes
 * direction by flipping the sign of its speed.
 */
namespace Tamberlow.Game.Level;

/// <summary>
/// A platform that stays level while a rod carries it round, or to and fro over the upper half circle.
/// </summary>
[RunOrder(Riders.AfterEntities)]
public sealed class RotatingOnewayPlatform : Component
{
    private const float HalfTurn = 180;
    private const float FullTurn = 360;
    private const float Raise = 0.25f;

    public required SceneObject RodTransform;
    public float RotationSpeedDegreesPerSec = -70;
    public bool OnlyRotateHalfway;

    private Carrier? carrier;
    private Vector2 deltaMoved;

    protected override void OnStart()
    {
        // Without a BoxCollider the platform still goes round but carries nobody.
        carrier = Get<BoxCollider>() is { } boxCollider2d ? new Carrier(SceneObject, boxCollider2d) : null;
        SceneObject.Rotation = 0;
    }

    protected override void OnUpdate()
    {
        var before = Position;
        // Repeat maps the angle to one turn, so -3 becomes 357 and counts as past the half circle.
        if (OnlyRotateHalfway && Mathx.Repeat(RodTransform.Rotation, FullTurn) > HalfTurn)
        {
            // Back exactly onto the limit, or the next frame could still find the rod past it and
            // flip the speed again.
            RodTransform.Rotation = RotationSpeedDegreesPerSec < 0 ? 0 : HalfTurn;
            RotationSpeedDegreesPerSec = -RotationSpeedDegreesPerSec;
        }

        var turn = RotationSpeedDegreesPerSec * Clock.Delta;
        RodTransform.LocalRotation = (RodTransform.LocalRotation + turn) % FullTurn;
        deltaMoved = Position - before;
    }

    protected override void OnLateUpdate()
    {
        SceneObject.Rotation = 0;
        carrier?.Carry(deltaMoved, Raise);
    }
}
