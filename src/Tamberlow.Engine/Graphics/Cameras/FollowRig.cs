namespace Tamberlow.Engine.Graphics;

/// <summary>While enabled, steers the camera after a target: smoothly, a little ahead, and within bounds.</summary>
public sealed class FollowRig : Component
{
    public SceneObject? Target;
    public CameraBounds? Confiner;
    public float OrthoSize = 7;
    public Vector2 Offset = new(0, 1.75f);

    /// <summary>How far the target may stray from the centre before the view follows.</summary>
    public Vector2 DeadZone = new(0.25f, 0.9f);

    /// <summary>How far the target may ever get from the centre, as a share of the view's half size.</summary>
    public Vector2 Leash = new(0.6f, 0.5f);

    public Vector2 SmoothTime = new(0.16f, 0.2f);

    /// <summary>The view leads a moving target by the way that it covers in this many seconds.</summary>
    public float LookAheadTime = 0.36f;

    public float MaxLookAhead = 3.5f;
    public float LookAheadSmoothTime = 0.45f;

    /// <summary>A target that drops faster than this pulls the view down, to show what it is falling onto.</summary>
    public float PlungeSpeed = 17;

    /// <summary>How long a plunge takes to pull the view all the way down.</summary>
    public float PlungeTime = 0.55f;

    /// <summary>How far below the target the view is then centred.</summary>
    public float PlungeLead = 1.5f;

    /// <summary>How long a change of target takes to glide over.</summary>
    public float HandOverTime = 0.9f;

    private SceneObject? followed;
    private Vector2 centre;
    private Vector2 velocity;
    private Vector2 lastTarget;
    private float plunge;
    private float lookAhead;
    private float lookAheadVelocity;
    private float handOverEnd;
    private bool jumpToTarget = true;

    /// <summary>Makes the view jump instead of gliding.</summary>
    public void ForcePosition(Vector2 position)
    {
        centre = position;
        jumpToTarget = true;
    }

    protected override void OnEnable() => Stage.Current.Service<CameraDirector>().Rig = this;

    /// <summary>Moves on by one frame or step and gives the centre of the view.</summary>
    internal Vector2 Advance(float aspect)
    {
        var extents = new Vector2(aspect, 1) * OrthoSize;
        if (Target.Exists() && Target.IsActive)
        {
            if (jumpToTarget || Target != followed)
                Acquire(Target, extents);
            Follow(Target.Position, extents);
        }

        return centre = Confine(centre, extents);
    }

    private void Acquire(SceneObject target, Vector2 extents)
    {
        followed = target;
        lastTarget = target.Position;
        lookAhead = lookAheadVelocity = plunge = 0;
        handOverEnd = jumpToTarget ? 0 : Clock.Time + HandOverTime;
        if (jumpToTarget)
            (centre, velocity) = (Confine(target.Position + Offset, extents), Vector2.Zero);
        jumpToTarget = false;
    }

    private void Follow(Vector2 target, Vector2 extents)
    {
        if (Clock.Delta <= 0)
            return;

        var speed = (target - lastTarget) / Clock.Delta;
        float lead = Math.Clamp(speed.X * LookAheadTime, -MaxLookAhead, MaxLookAhead);
        lookAhead = Mathx.SmoothDamp(lookAhead, lead, ref lookAheadVelocity, LookAheadSmoothTime);
        plunge = Mathx.MoveTowards(plunge, speed.Y < -PlungeSpeed ? 1 : 0, Clock.Delta / PlungeTime);
        lastTarget = target;

        // During a hand-over the view makes for the target itself, slowly, and the leash is paid out.
        float handOver = Mathx.InverseLerp(0, HandOverTime, handOverEnd - Clock.Time);
        var focus = target + Offset + new Vector2(lookAhead, 0);
        var deadZone = handOver > 0 ? Vector2.Zero : DeadZone;
        var goal = Confine(Vector2.Clamp(centre, focus - deadZone, focus + deadZone), extents);
        var smoothTime = SmoothTime * (1 + handOver);
        centre.X = Mathx.SmoothDamp(centre.X, goal.X, ref velocity.X, smoothTime.X);
        centre.Y = Mathx.SmoothDamp(centre.Y, goal.Y, ref velocity.Y, smoothTime.Y);
        if (handOver > 0)
            return;

        var leash = extents * Leash;
        float mostAbove = Mathx.SmoothStep(leash.Y, -PlungeLead, plunge);
        centre = Vector2.Clamp(centre, target - leash, target + new Vector2(leash.X, mostAbove));
    }

    private Vector2 Confine(Vector2 point, Vector2 extents) =>
        Confiner.Exists() ? Confiner.Confine(point, extents) : point;
}
