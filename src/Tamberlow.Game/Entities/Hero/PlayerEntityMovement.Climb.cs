namespace Tamberlow.Game.Entities;

public partial class PlayerEntityMovement
{
    public bool EnableWallSlide = true;
    public bool EnableTopWallHang;
    public float WallSlideSpeed = -2.5f;

    /// <summary>The hero sticks to walls for as long as he likes.</summary>
    public bool CanWallCling;

    /// <summary>How long after a jump, or after leaving the ground, a wall still brakes the fall.</summary>
    public float WallSlideTime = 1;
    public float LetGoOfLedgeTime = 0.3f;
    public float PreventWallSlideAfterLedgeTime = 0.3f;

    private float wallSlideTime;
    private float preventWallSlideTime;
    private float letGoOfLedgeTime;

    public bool IsWallSliding =>
        EnableWallSlide && OnSolidWall && IsAirborne && !OnLedge
        && (wallSlideTime >= Clock.Time || CanWallCling) && preventWallSlideTime <= Clock.Time;

    public bool IsHangingFromTopWall => EnableTopWallHang && OnTopWall && !OnSolidWall && IsAirborne;

    public bool IsHangingFromLedge => OnLedge && IsAirborne;

    public bool IsHangingFromLedgeAndPressingDown => IsHangingFromLedge && InputMoveY < 0;

    private bool IsAirborne => !OnGround && !OnLadder;

    public override bool ShouldLetGoOfLedge() => letGoOfLedgeTime > Clock.Time;

    public void EnableWallSlideTimer() => wallSlideTime = Clock.Time + WallSlideTime;

    /// <summary>Climbs a ladder, or holds on to it.</summary>
    public void UpdateSpeedY()
    {
        if (!OnLadder || (OnGround && InputMoveY <= 0))
            return;

        // The ladder catches a jump that is no longer held, but must not brake the climb itself.
        if (IsVariableJumpEnabled && !IsJumpButton && InputMoveY <= 0 && !IsSpeedLessThanApexSpeedThreshold)
            ResetSpeedYForVariableJump();

        Speed.Y = InputMoveY == 0
            ? MathF.Max(Speed.Y, 0)
            : Utils.Approach(Speed.Y, MaxRun * InputMoveY, RunAccel * Clock.Delta);
    }

    /// <summary>Ladders, walls and ledges give all jumps back; pressing down lets go of the last two.</summary>
    private void UpdateHolds()
    {
        if (OnLadder || OnLedge || (EnableWallSlide && OnSolidWall))
            ResetCoyoteTimeAndNumJumpsPerformed();

        if (IsWallSliding && InputMoveY < 0)
            wallSlideTime = 0;

        if (IsHangingFromLedgeAndPressingDown)
        {
            letGoOfLedgeTime = Clock.Time + LetGoOfLedgeTime;
            preventWallSlideTime = Clock.Time + PreventWallSlideAfterLedgeTime;
        }
    }
}
