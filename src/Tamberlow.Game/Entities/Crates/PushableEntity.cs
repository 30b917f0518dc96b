namespace Tamberlow.Game.Entities;

/// <summary>A block that falls by itself and slides when the hero pushes it.</summary>
public sealed class PushableEntity : SimpleEntity
{
    protected override void OnUpdate()
    {
        if (SimpleEntityMovement is not { } movement)
            return;
        movement.UpdateOnGround();
        movement.UpdateGravity();
        movement.UpdateMovementAndSetPosition();
    }
}
