/*
 * Runs the hero's jumps on deadlines compared with Clock.Time. UpdateJumpTimers renews the coyote
 * time and the jump count on the ground, buffers presses made in the air and applies the variable
 * jump; UpdateJumping then turns a fresh or buffered press into a jump, or into a drop from a
 * ceiling wall. JumpWithLimits and JumpWithoutLimits only fill the buffer, while
 * JumpImmediatelyWithoutLimits jumps on the spot. The button flags come from UpdateInput, which
 * has to run before these steps can see a press.
 */
namespace Tamberlow.Game.Entities;

public partial class PlayerEntityMovement
{
    private const int FewestJumps = 2;
    private const int MostJumps = 4;
    private const string JumpVfx = "Particles/Dust_Jump";
    private const float CeilingDropSpeed = -2;

    private static readonly Vector2 JumpVfxOffset = new(0, -0.1f);

    public float JumpSpeed = 14;

    /// <summary>Jumps before landing, the one from the ground included.</summary>
    public int NumJumpsAllowed = 2;
    public float JumpHBoost = 3;

    /// <summary>Holding the button keeps the jump's speed for a moment; letting go cuts it short.</summary>
    public bool IsVariableJumpEnabled;
    public float VariableJumpTime = 0.15f;
    public float VariableJumpSpeedMultiplier = 0.33f;

    public float ApexGravityMultiplier = 0.5f;
    public float ApexSpeedThreshold = 2;
    public float JumpCoyoteTime = 0.2f;
    public float JumpBufferTime = 0.1f;
    public float SpringJumpPowerModifier = 2.5f;
    public bool CanJumpDownOneWayWithJustDownButton = true;
    public float JumpDownOneWayTime = 0.4f;

    private float jumpCoyoteTime;
    private float jumpBufferTime;
    private int numJumpsPerformed;
    private int defaultNumJumpsAllowed = 2;
    private float varJumpTimer;

    // Springs, stomps and pogo strikes bounce the hero with no button held, so no release may cut them short.
    private bool isBouncing;
    /// <summary>
    /// Marks the buffered jump as a bounce. A press of the button buffered later clears the mark,
    /// and that jump can be cut short again.
    /// </summary>
    private bool isBounceBuffered;

    public bool IsSpeedLessThanApexSpeedThreshold => MathF.Abs(Speed.Y) < ApexSpeedThreshold;

    /// <summary>
    /// If down alone drops him through planks, down with the button still counts as a jump;
    /// otherwise that pair is kept for the drop.
    /// </summary>
    public bool ShouldJump => IsJumpButtonPressed && (CanJumpDownOneWayWithJustDownButton || InputMoveY >= 0);

    public bool ShouldJumpDownOneWayPlatform =>
        OnOneWayPlatform && InputMoveY < 0 && (CanJumpDownOneWayWithJustDownButton || IsJumpButtonPressed);

    private bool HasJumpsLeft => numJumpsPerformed < NumJumpsAllowed;

    public void UpdateJumpTimers()
    {
        if (OnGround)
        {
            // Renewed on each grounded step, so after he leaves an edge he has JumpCoyoteTime in
            // which a jump still counts as having footing.
            ResetCoyoteTimeAndNumJumpsPerformed();
            letGoOfLedgeTime = preventWallSlideTime = 0;
            if (ShouldJumpDownOneWayPlatform)
                jumpDownOneWayTime = Clock.Time + JumpDownOneWayTime;
        }
        else
        {
            if (ShouldJump)
                SetJumpBufferTime();

            UpdateHolds();
        }

        if (PlayerEntity.IsGroundDashing)
        {
            // Drops what the branches above may just have set, so no buffered press or coyote time
            // is carried through a ground dash.
            ResetJumpTimers();
            letGoOfLedgeTime = preventWallSlideTime = 0;
        }

        UpdateVariableJump();

        // Walking off an edge opens the wall slide window as a jump does; dropping through a plank
        // or pushing a block does not.
        var steppedOffEdge = WasOnSolidGround && !OnSolidGround && !IsJumpingDownOneway && !IsPushingBlock;
        if (steppedOffEdge || IsHangingFromLedgeAndPressingDown)
            EnableWallSlideTimer();
    }

    public override void CalculateSpeedY(float gravity)
    {
        // The first case that holds wins, so a ground dash ignores walls. The slide waits until he
        // stops rising, which lets a jump along a wall keep its height. Near the top of a jump,
        // below a speed of 2 by default, gravity is halved and he floats a little.
        if (PlayerEntity.IsGroundDashing)
            Speed.Y = Utils.Approach(Speed.Y, MaxGroundDashSpeed, GroundDashGravityMultiplier * gravity * Clock.Delta);
        else if (IsWallSliding && Speed.Y <= 0)
            Speed.Y = CanWallCling ? 0 : Utils.Approach(Speed.Y, WallSlideSpeed, gravity * Clock.Delta);
        else if (IsHangingFromTopWall || IsHangingFromLedge)
            Speed.Y = 0;
        else
            base.CalculateSpeedY(IsSpeedLessThanApexSpeedThreshold ? gravity * ApexGravityMultiplier : gravity);
    }

    public void UpdateJumping()
    {
        if (!ShouldJump && jumpBufferTime <= Clock.Time)
            return;

        // With footing he may jump whatever the count says; without it he needs a ledge or a jump
        // left. If he has none of these the buffer runs on, so a press 0.05 seconds before landing
        // still makes him jump once he lands.
        var hasFooting = OnGround || jumpCoyoteTime > Clock.Time || IsWallSliding;
        if (!hasFooting && OnTopWall)
            JumpDownFromTopWall();
        else if (hasFooting || IsHangingFromLedge || HasJumpsLeft)
            Jump(1, isBounce: isBounceBuffered && !ShouldJump);
    }

    public void Jump(float powerModifier, bool isBounce = false)
    {
        ResetJumpTimers();
        jumpDownOneWayTime = letGoOfLedgeTime = preventWallSlideTime = 0;
        if (IsVariableJumpEnabled)
            varJumpTimer = VariableJumpTime;

        isBouncing = isBounce;
        numJumpsPerformed++;
        EnableWallSlideTimer();
        // The sideways boost is added, but the upward speed is replaced, so a jump out of a fast
        // fall starts as strongly as one from the ground. By default a spring gives 14 * 2.5 = 35.
        Speed = new Vector2(Speed.X + JumpHBoost * InputMoveX, JumpSpeed * powerModifier);

        Entity.View.SetSpriteScale(SpriteScaleJump);
        Utils.PlaySfx("Jump");
        if ((OnGround || WasOnGround) && PlayFallAndJumpVfx)
            Utils.PlayVfx(JumpVfx, Position + JumpVfxOffset);
    }

    public void JumpImmediatelyWithoutLimits(float jumpPowerModifier)
    {
        ResetNumJumpsPerformed();
        Jump(jumpPowerModifier, isBounce: true);
    }

    public void SpringJump() => JumpImmediatelyWithoutLimits(SpringJumpPowerModifier);

    /// <summary>Bounces the hero in his next step if he has a jump left.</summary>
    public void JumpWithLimits()
    {
        if (!HasJumpsLeft)
            return;

        SetJumpBufferTime();
        // Has to come after SetJumpBufferTime, which clears the mark.
        isBounceBuffered = true;
    }

    /// <summary>Bounces the hero in his next step, giving him a jump back if he needs one.</summary>
    public void JumpWithoutLimits()
    {
        // Lowers the count just far enough to leave one jump, and never raises it: with two
        // allowed, 2 becomes 1 and 0 stays 0.
        numJumpsPerformed = Math.Min(numJumpsPerformed, Math.Max(0, NumJumpsAllowed - 1));
        JumpWithLimits();
    }

    public void JumpDownFromTopWall()
    {
        ResetJumpTimers();
        jumpDownOneWayTime = 0;
        varJumpTimer = VariableJumpTime;
        isBouncing = false;
        Speed.Y = CeilingDropSpeed;
    }

    public void ResetNumJumpsPerformed() => numJumpsPerformed = 0;

    public void ResetJumpTimers()
    {
        jumpCoyoteTime = jumpBufferTime = 0;
        isBounceBuffered = false;
    }

    public void ResetCoyoteTimeAndNumJumpsPerformed()
    {
        ResetNumJumpsPerformed();
        jumpCoyoteTime = Clock.Time + JumpCoyoteTime;
    }

    public void SetJumpBufferTime()
    {
        jumpBufferTime = Clock.Time + JumpBufferTime;
        isBounceBuffered = false;
    }

    public void ResetSpeedYForVariableJump()
    {
        // A fall is left alone, since scaling it would brake him. By default a rise of 14 is cut
        // to 4.62.
        if (Speed.Y >= 0)
            Speed.Y *= VariableJumpSpeedMultiplier;
    }

    public void TestAirFloat(float upwardAcceleration) => Speed.Y += upwardAcceleration * Clock.Delta;

    private void UpdateVariableJump()
    {
        if (!IsVariableJumpEnabled || varJumpTimer <= 0)
            return;

        if (IsJumpButton || isBouncing)
        {
            // Takes back what gravity has removed while the timer runs; a spring's higher speed is
            // kept.
            Speed.Y = MathF.Max(Speed.Y, JumpSpeed);
            varJumpTimer -= Clock.Delta;
        }
        else
        {
            // Cleared so that the cut is made once, and pressing again cannot revive this jump.
            varJumpTimer = 0;
            ResetSpeedYForVariableJump();
        }
    }
}
