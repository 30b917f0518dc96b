/*
 * Holds the movement figures with which the ghost's flight is worked out. The field initialisers
 * read them once, when Scout creates its Course, and Timeless hands the same object on. A figure
 * that changes on the hero afterwards is not picked up until a new Scout is made.
 */
namespace Tamberlow.Pilot.Model;

/// <summary>The hero's figures, copied from the real one so that the ghost follows any change to them.</summary>
internal sealed class Tuning(PlayerEntityMovement real)
{
    /// <summary>
    /// Extents are half the size, so this is half the width, while Height is the whole.
    /// </summary>
    public readonly float HalfWidth = real.Collider2d.Bounds.Extents.X;
    public readonly float Height = real.Collider2d.Bounds.Height;
    public readonly float MaxRun = real.MaxRun;
    public readonly float RunAccel = real.RunAccel;
    public readonly float RunReduce = real.RunReduce;
    /// <summary>
    /// The one figure that comes from the settings and not from the hero's movement.
    /// </summary>
    public readonly float Gravity = SettingsManager.Me.Gravity;
    /// <summary>
    /// This and ApexGravity are multipliers, not accelerations; JumpCut likewise is a factor, not a
    /// speed.
    /// </summary>
    public readonly float FallGravity = real.FallGravityMultiplier;
    public readonly float ApexGravity = real.ApexGravityMultiplier;
    public readonly float ApexSpeed = real.ApexSpeedThreshold;
    public readonly float MaxFallSpeed = real.MaxFallSpeed;
    public readonly int Jumps = real.NumJumpsAllowed;
    public readonly float JumpSpeed = real.JumpSpeed;
    public readonly float JumpBoost = real.JumpHBoost;
    public readonly float JumpHoldTime = real.VariableJumpTime;
    public readonly float JumpCut = real.VariableJumpSpeedMultiplier;
    public readonly float CoyoteTime = real.JumpCoyoteTime;
    public readonly float BufferTime = real.JumpBufferTime;
    public readonly float SpringPower = real.SpringJumpPowerModifier;
    public readonly float DropTime = real.JumpDownOneWayTime;
    public readonly float SlideSpeed = real.WallSlideSpeed;
    public readonly float SlideTime = real.WallSlideTime;
    public readonly float LetGoTime = real.LetGoOfLedgeTime;
    public readonly float DashSpeed = real.DashSpeed;
    public readonly float DashEndSpeed = real.EndDashSpeed;
    public readonly float DashTime = real.DashTime;
    public readonly float DashCooldown = real.DashCooldown;
}
