/*
 * Predicts the hero's movement one frame at a time. Of builds a ghost from the live game, and Step
 * advances it through triggers, contact flags, jump timers, speed, movement and the ride on a
 * deck. Each stage reads what the earlier ones left in the fields, so their order matters. With
 * nothing nearby, Step takes the shorter path through Glide.
 */
namespace Tamberlow.Pilot.Model;

/// <summary>
/// A copy of the hero that can be sent ahead in time. It follows <see cref="PlayerEntityMovement"/> frame for frame,
/// for the controls that the pilot uses: no sprint and no ground dash. Its timers count down, in seconds.
/// </summary>
internal partial struct Ghost
{
    public const float Delta = 1f / 60;

    private const float HoverSpeed = -0.2f;

    public float X;
    public float Y;
    public float SpeedX;
    public float SpeedY;
    public int Facing;
    public int JumpsMade;
    public float DashWait;

    /// <summary>Frames since the present.</summary>
    public int Frame;
    public Footing Footing;
    public Fate Fate;

    /// <summary>The barriers that must be open for him to have come this way.</summary>
    public ulong Barriers;

    // For how many frames he has been where a threat is expected, has pushed a block, and has been where a coin is.
    public short Exposure;
    public short Shoves;
    public short Gleaned;

    public Controls Held;
    public Tripwires Tripped;

    private float coyote;
    private float buffer;
    /// <summary>
    /// Runs down only while a jump is held or a bounce goes on, not with the other timers.
    /// </summary>
    private float lift;
    private float slide;
    private float letGo;
    private float drop;
    private float hover;
    private float dash;
    private float swing;
    private bool isDashing;
    private bool isSwinging;
    private bool isBouncing;
    private bool isInHazard;
    private bool onSolid;
    private bool onGround;
    private bool onWall;
    private bool onLedge;
    private bool onLadder;

    public readonly Vector2 Position => new(X, Y);

    public readonly bool IsStanding => Footing is Footing.Ground or Footing.Deck;

    /// <summary>Whether he stays where he is without the controls; on a wall he slides.</summary>
    public readonly bool IsSteady => IsStanding || Footing == Footing.Ladder || onLedge;

    public static Ghost Of(PlayerEntity hero, Controls held, Course course)
    {
        var real = hero.PlayerEntityMovement;
        // One state clock fills both dash and swing; the flags decide which of them is counted
        // down.
        float stateTime = hero.StateMachine.Peek<StateMachine>("stateMachine").Peek<float>("fsmTimer");
        var ghost = new Ghost
        {
            X = hero.Position.X,
            Y = hero.Position.Y,
            SpeedX = real.Speed.X,
            SpeedY = real.Speed.Y,
            Facing = hero.Facing,
            Held = held,
            JumpsMade = real.Peek<int>("numJumpsPerformed"),
            DashWait = Until("dashCooldownTime"),
            coyote = Until("jumpCoyoteTime"),
            buffer = Until("jumpBufferTime"),
            slide = Until("wallSlideTime"),
            letGo = Until("letGoOfLedgeTime"),
            drop = Until("jumpDownOneWayTime"),
            hover = Until("ignoreGravityTillTime"),
            lift = real.Peek<float>("varJumpTimer"),
            isBouncing = real.Peek<bool>("isBouncing"),
            isDashing = hero.IsDashing,
            isSwinging = !hero.IsDashing && hero.StateMachine.CurrentState != hero.NormalState,
            dash = stateTime,
            swing = stateTime,
            onSolid = real.OnSolidGround,
            onLadder = real.OnLadder,
        };
        // Feel and Touch change the flags they test, so they run on a copy and only the results
        // needed are taken back. Knowing the hazard he is already in keeps the first step from
        // counting it as a fresh hurt.
        var probe = ghost;
        ghost.Footing = probe.FindFooting(course);
        ghost.onLedge = probe.onLedge;
        probe.Touch(course, course.Near(ghost.X, ghost.Y));
        ghost.isInHazard = probe.isInHazard;
        return ghost;

        // The game keeps deadlines on its clock; the ghost keeps the seconds left, negative once
        // past.
        float Until(string deadline) => real.Peek<float>(deadline) - Clock.Time;
    }

    /// <summary>
    /// Puts the feet where Move leaves them after a landing, a little under the top.
    /// </summary>
    public static Ghost StandingAt(Vector2 feet, Footing footing) =>
        new() { X = feet.X, Y = feet.Y - C.GROUND_CHECK_DIST, Facing = 1, Footing = footing, onSolid = true };

    /// <summary>The same ghost in the present, with nothing on his record.</summary>
    public readonly Ghost Afresh() =>
        this with { Frame = 0, Fate = Fate.None, Barriers = 0, Held = default, lift = 0, isSwinging = false };

    public readonly bool IsOutOfJumps(Tuning tuning) => Footing == Footing.Air && JumpsMade >= tuning.Jumps && !onWall;

    public readonly Box Body(Tuning tuning) => new(X - tuning.HalfWidth, Y, X + tuning.HalfWidth, Y + tuning.Height);

    public void Step(Controls controls, Course course)
    {
        var tuning = course.Tuning;
        // A press counts only in the step in which it begins, so Held must still be the previous
        // step's controls here.
        bool jumps = controls.Jump && !Held.Jump;
        bool dashes = controls.Dash && !Held.Dash;
        var near = course.Near(X, Y);
        Fate = Fate.None;
        RunTimers();
        if (near.Length == 0 && course.Threats.Count == 0 && course.IsOpenAround(X, Y))
        {
            Glide(controls, tuning, jumps, dashes);
            return;
        }

        Touch(course, near);
        // A portal may have put him among other features.
        if (Fate == Fate.Flung)
            near = course.Near(X, Y);
        Held = controls;

        // Read before Feel overwrites it, so that PrepareJumps can tell when he has left the
        // ground.
        bool wasOnSolid = onSolid;
        var floor = Feel(course, near);
        PrepareJumps(tuning, jumps, wasOnSolid, floor.IsOneWay);
        Act(tuning, jumps, dashes);
        Move(course, near);
        // Ride compares the decks in this frame and the one before, so it needs the advanced
        // count.
        Frame++;
        Ride(course, near);
        Footing = onGround && SpeedY == 0 && drop <= 0 ? floor.Footing : HoldInAir(tuning);
    }

    /// <summary>
    /// Stops at the target: from 3.5 towards 3 by 1 gives 3, not 2.5.
    /// </summary>
    private static float Approach(float value, float target, float step) =>
        value > target ? Math.Max(value - step, target) : Math.Min(value + step, target);

    /// <summary>A step with nothing near to touch, as most are.</summary>
    private void Glide(Controls controls, Tuning tuning, bool jumps, bool dashes)
    {
        bool wasOnSolid = onSolid;
        onSolid = onGround = onWall = onLedge = onLadder = isInHazard = false;
        (Held, Footing) = (controls, Footing.Air);
        PrepareJumps(tuning, jumps, wasOnSolid, onOneWay: false);
        Act(tuning, jumps, dashes);
        (X, Y) = (X + SpeedX * Delta, Y + SpeedY * Delta);
        Frame++;
    }

    private Footing FindFooting(Course course)
    {
        var floor = Feel(course, course.Near(X, Y));
        return onGround && SpeedY == 0 ? floor.Footing : HoldInAir(course.Tuning);
    }

    /// <summary>
    /// A ladder comes before a wall, and holds him unless he rises faster than the climbing limit.
    /// A wall needs him not to be rising or steering away from it; once slide has run out, only a
    /// ledge still holds him.
    /// </summary>
    private readonly Footing HoldInAir(Tuning tuning) =>
        isDashing || onGround ? Footing.Air
        : onLadder && SpeedY <= (Held.Y > 0 ? tuning.MaxRun : 0) ? Footing.Ladder
        : (onLedge || (onWall && slide >= 0)) && SpeedY <= 0 && Held.X != -Facing && !onLadder ? Footing.Wall
        : Footing.Air;

    /// <summary>
    /// These run on below zero; lift, dash and swing are counted down where they are used.
    /// </summary>
    private void RunTimers()
    {
        coyote -= Delta;
        buffer -= Delta;
        slide -= Delta;
        letGo -= Delta;
        drop -= Delta;
        hover -= Delta;
        DashWait -= Delta;
    }

    private void PrepareJumps(Tuning tuning, bool jumps, bool wasOnSolid, bool onOneWay)
    {
        // Any of these holds gives back the jumps and keeps the grace period full until he leaves
        // it.
        if (onGround || onLadder || onLedge || onWall)
            (JumpsMade, coyote) = (0, tuning.CoyoteTime);

        if (onGround)
            (letGo, drop) = (0, onOneWay && Held.Y < 0 ? tuning.DropTime : drop);
        else if (jumps)
            buffer = tuning.BufferTime;

        // Down lets go of a ledge for a time, which Feel heeds from the next step; on a plain wall
        // it ends the slide by making its timer negative.
        if (!onGround && !onLadder && Held.Y < 0)
            (letGo, slide) = onLedge ? (tuning.LetGoTime, tuning.SlideTime) : (letGo, onWall ? -1 : slide);

        // Holding jump keeps the speed up until lift runs out; releasing cuts it once, so with a
        // cut of 0.5 a rise of 10 becomes 5. A bounce needs no holding.
        if (lift > 0 && (Held.Jump || isBouncing))
            (SpeedY, lift) = (Math.Max(SpeedY, tuning.JumpSpeed), lift - Delta);
        else if (lift > 0)
            (SpeedY, lift) = (SpeedY >= 0 ? SpeedY * tuning.JumpCut : SpeedY, 0);

        if (wasOnSolid && !onSolid && drop <= 0)
            slide = tuning.SlideTime;
    }

    private void Act(Tuning tuning, bool jumps, bool dashes)
    {
        // Neither steering nor gravity is applied during a dash, as Steer is not reached until a
        // step after it ends.
        if (isDashing)
        {
            dash -= Delta;
            if (dash < 0)
                (isDashing, SpeedX, SpeedY) = (false, Facing * tuning.DashEndSpeed, 0);
        }
        else if (isSwinging && (swing -= Delta) < 0)
        {
            isSwinging = false;
        }
        else if (dashes && DashWait <= 0)
        {
            Facing = Held.X == 0 ? Facing : Held.X;
            (isDashing, isSwinging, dash, DashWait, lift) = (true, false, tuning.DashTime, tuning.DashCooldown, 0);
            (SpeedX, SpeedY) = (Facing * tuning.DashSpeed, 0);
        }
        else
        {
            Steer(tuning, jumps);
        }
    }

    private void Steer(Tuning tuning, bool jumps)
    {
        Facing = Held.X == 0 ? Facing : Held.X;
        // With a run speed of 8, going 12 in the held direction uses RunReduce, while turning
        // round uses RunAccel.
        float acceleration = SpeedX * Held.X > tuning.MaxRun ? tuning.RunReduce : tuning.RunAccel;
        SpeedX = Approach(SpeedX, tuning.MaxRun * Held.X, acceleration * Delta);
        if (!onGround)
            Fall(tuning);
        // Follows Fall, so gravity does not take from the jump's first speed. A press in the air
        // waits in buffer, and coyote allows a jump whatever JumpsMade says.
        if ((jumps || buffer > 0) && (coyote > 0 || JumpsMade < tuning.Jumps))
            Jump(tuning, power: 1, isBounce: false);
        if (onLadder && (!onGround || Held.Y > 0))
            Climb(tuning);
    }

    private void Fall(Tuning tuning)
    {
        float pull = tuning.Gravity * (SpeedY < 0 ? tuning.FallGravity : 1) * Delta;
        if (onWall && !onLadder && !onLedge && slide >= 0 && letGo <= 0 && SpeedY <= 0)
            SpeedY = Approach(SpeedY, tuning.SlideSpeed, pull);
        else if (onLedge && !onLadder)
            SpeedY = 0;
        else
            SpeedY = Approach(SpeedY, tuning.MaxFallSpeed, IsAtApex(tuning) ? pull * tuning.ApexGravity : pull);

        if (hover > 0)
            SpeedY = Math.Max(SpeedY, HoverSpeed);
    }

    private void Jump(Tuning tuning, float power, bool isBounce)
    {
        // A buffer left running could make the same press jump again in the next step.
        coyote = buffer = drop = letGo = 0;
        (lift, slide, isBouncing) = (tuning.JumpHoldTime, tuning.SlideTime, isBounce);
        JumpsMade++;
        (SpeedX, SpeedY) = (SpeedX + tuning.JumpBoost * Held.X, tuning.JumpSpeed * power);
    }

    private void Climb(Tuning tuning)
    {
        if (!Held.Jump && Held.Y <= 0 && !IsAtApex(tuning) && SpeedY >= 0)
            SpeedY *= tuning.JumpCut;
        // Without up or down he hangs where he is, as any fall is cancelled, while a rise may go
        // on.
        SpeedY = Held.Y == 0 ? Math.Max(SpeedY, 0) : Approach(SpeedY, tuning.MaxRun * Held.Y, tuning.RunAccel * Delta);
    }

    private readonly bool IsAtApex(Tuning tuning) => Math.Abs(SpeedY) < tuning.ApexSpeed;
}
