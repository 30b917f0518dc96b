namespace Tamberlow.Game.Entities;

/// <summary>A block that falls by itself and slides when the hero pushes it.</summary>
public sealed class PushableEntity : SimpleEntity
{
    private const float SlipSpeed = 8;

    protected override void OnUpdate()
    {
        if (SimpleEntityMovement is not { } movement)
            return;
        movement.UpdateOnGround();
        movement.UpdateGravity();
        movement.UpdateMovementAndSetPosition();
        if (!movement.OnGround)
            SlipClearOfEdge();
    }

    /// <summary>It drops once its middle is past an edge, and would otherwise land half inside the wall.</summary>
    private void SlipClearOfEdge()
    {
        var middleOfCell = MathF.Floor(Position.X) + 0.5f;
        Position = Position with { X = Mathx.MoveTowards(Position.X, middleOfCell, SlipSpeed * Clock.Delta) };
    }
}
