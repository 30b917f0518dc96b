/*
 * Input becomes a unit direction each frame, and the physics step hands it to the rigid body as
 * velocity.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Walks the top-down hero by a rigid body, at one speed in all eight directions.</summary>
public class PlayerTopDownEntityMovement : PlayerEntityMovement
{
    private RigidBody rb2d = null!;
    private Vector2 moveVector;

    protected override void OnCreate()
    {
        base.OnCreate();
        rb2d = Require<RigidBody>();
    }

    protected override void OnUpdate()
    {
        // Input (1, 1) becomes about (0.71, 0.71), so a diagonal run is no faster than a straight
        // one.
        moveVector = new Vector2(InputMoveX, InputMoveY).Normalized();
        PlayerEntity.PlayerEntityView.ShowDustRunVfx(moveVector != Vector2.Zero);
    }

    protected override void OnPhysicsStep() => rb2d.Velocity = moveVector * MaxRun;

    public override void ResetState()
    {
        base.ResetState();
        moveVector = Vector2.Zero;
    }

    /// <summary>
    /// Left empty because the rigid body already carries him.
    /// </summary>
    public override void UpdateMovementAndSetPosition()
    {
    }
}
