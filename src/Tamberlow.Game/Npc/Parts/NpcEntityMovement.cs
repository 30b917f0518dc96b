/*
 * Works out an NPC's horizontal speed and facing, and lets a rising jump skip the base class's
 * vertical movement.
 */
namespace Tamberlow.Game.Npc;

/// <summary>How an NPC speeds up, turns and moves vertically. It never drops through one-way platforms.</summary>
public sealed class NpcEntityMovement : EntityMovement
{
    public bool IgnoreSolidWhileJumpingUp;

    public override void UpdateSpeedX()
    {
        // The input scales the limit, so an input of 0 makes the wanted speed 0 and the same
        // acceleration brakes the NPC.
        var limit = IsRunning ? MaxRun : MaxWalk;
        var acceleration = OnGround ? GroundedRunAccel : RunAccel;
        SetSpeedX(Utils.Approach(Speed.X, limit * InputMoveX, acceleration * Clock.Delta));
    }

    public override void UpdateFacing() => SimpleEntity.Facing = Math.Sign(Speed.X);

    public override void UpdateOppositeFacing() => SimpleEntity.Facing = -Math.Sign(Speed.X);

    /// <summary>
    /// Only the way up is exempt: once Speed.Y is 0 or less, the base movement takes over again
    /// even with the flag set.
    /// </summary>
    protected override Vector2 UpdateVerticalMovement(Vector2 position) =>
        IgnoreSolidWhileJumpingUp && Speed.Y > 0
            ? position.AddY(Speed.Y * Clock.Delta)
            : base.UpdateVerticalMovement(position);
}
