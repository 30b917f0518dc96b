namespace Tamberlow.Game.Entities;

/// <summary>Moves an entity by its speed, with gravity and rays of its own. Its position is at its feet.</summary>
/// <remarks>
/// Each frame the owner calls <see cref="UpdateOnGround"/>, then <see cref="UpdateGravity"/>, sets its horizontal
/// speed, and ends with <see cref="UpdateMovementAndSetPosition"/>.
/// </remarks>
public partial class SimpleEntityMovement : EntityComponentBase
{
    public const int QueryBufferSize = 5;
    private const float HoverFallSpeed = -0.2f;
    private const float RestingSpeedSquared = 1e-10f;

    public Vector2 Speed;
    public float MaxFallSpeed = -30;

    /// <summary>Scales gravity while falling; 0 leaves it as it is.</summary>
    public float FallGravityMultiplier;
    public bool CheckCollisionWithGround = true;
    public bool FallDueToGravity = true;

    /// <summary>Draws every ray of this entity, as the debug lines switched on from the console do for all.</summary>
    public bool ShouldDrawDebugLines;

    protected readonly RayHit[] hits = new RayHit[QueryBufferSize];
    protected readonly Collider[] colliders = new Collider[QueryBufferSize];
    protected float jumpDownOneWayTime;

    private float ignoreGravityTillTime;
    private LayerMask obstacleLayerMask;
    private DebugLines debugLines = null!;

    public Collider Collider2d { get; private set; } = null!;

    public LayerMask SolidLayerMask { get; protected set; }

    public LayerMask OneWayLayerMask { get; private set; }

    public LayerMask SolidOnewayLayerMask { get; protected set; }

    public LayerMask EnemyLayerMask { get; private set; }

    public LayerMask PushBlockLayerMask { get; private set; }

    public bool OnLadder { get; private set; }

    public bool IsMoving => Speed.LengthSquared() >= RestingSpeedSquared;

    public virtual bool IsJumpingDownOneway => Clock.Time < jumpDownOneWayTime;

    private bool IsHero => SimpleEntity.IsPlayer;

    /// <summary>Whether the rays cast now are drawn.</summary>
    protected bool DrawsRays => ShouldDrawDebugLines || debugLines.Enabled;

    protected override void OnCreate()
    {
        Collider2d = Get<Collider>()!;
        SolidLayerMask = LayerMask.Of(C.LAYER_SOLID);
        OneWayLayerMask = LayerMask.Of(C.LAYER_ONEWAY);
        SolidOnewayLayerMask = SolidLayerMask | OneWayLayerMask;
        EnemyLayerMask = LayerMask.Of(C.LAYER_ENEMY);
        PushBlockLayerMask = LayerMask.Of(C.LAYER_PUSHBLOCK);
        obstacleLayerMask = LayerMask.Of(C.LAYER_OBSTACLES);
        debugLines = DebugLines.Current;
    }

    /// <summary>
    /// Lets go of what the last rays met. A pooled entity keeps its buffers for as long as the game runs, and a stale
    /// hit would keep the tile maps of a level long left.
    /// </summary>
    protected override void OnDisable()
    {
        Array.Clear(hits);
        Array.Clear(colliders);
    }

    public override void ResetState()
    {
        ClearContacts();
        OnLadder = false;
        Speed = Vector2.Zero;
        LastGroundPos = Vector2.Zero;
    }

    public void SetSpeed(float x, float y) => Speed = new Vector2(x, y);

    public void SetSpeedX(float x) => Speed.X = x;

    public void SetSpeedY(float y) => Speed.Y = y;

    public void ResetSpeed() => Speed = Vector2.Zero;

    /// <summary>Lets the entity hover, sinking slowly, for the given seconds.</summary>
    public virtual void SetIgnoreGravityTillTime(float duration) => ignoreGravityTillTime = Clock.Time + duration;

    public virtual void SetOnLadder(bool onLadder) => OnLadder = onLadder;

    public virtual void UpdateGravity()
    {
        if (OnGround || !FallDueToGravity)
            return;

        var gravity = SettingsManager.Me.Exists() ? SettingsManager.Me.Gravity : C.GRAVITY_ABS;
        if (Speed.Y < 0 && FallGravityMultiplier > 0)
            gravity *= FallGravityMultiplier;

        CalculateSpeedY(gravity);
        if (Clock.Time < ignoreGravityTillTime)
            Speed.Y = MathF.Max(Speed.Y, HoverFallSpeed);
    }

    public virtual void CalculateSpeedY(float gravity) =>
        Speed.Y = Utils.Approach(Speed.Y, MaxFallSpeed, gravity * Clock.Delta);

    public virtual void UpdateMovementAndSetPosition()
    {
        // The top of a jump up through a plank can leave the hero at rest inside it, on it as far as his ground probe
        // tells: his feet are set on its top as any move would set them, or he would hang there until he moved.
        if (!IsMoving && !(IsHero && OnOneWayPlatform))
            return;

        var start = Position;
        var fallSpeed = Speed.Y;
        var end = UpdateVerticalMovement(UpdateHorizontalMovement(start));

        // The sideways rays start at the waist, so the legs can be carried into a step under a ceiling too low for the
        // body. Set on that step, the head would be inside the ceiling: such a gap stops the entity as a wall would.
        if (fallSpeed <= 0 && end.Y > start.Y && end.X != start.X && !HasHeadroom(end))
        {
            Speed = new Vector2(0, fallSpeed);
            end = UpdateVerticalMovement(start);
        }

        SceneObject.Position = end;
    }

    protected virtual Vector2 UpdateHorizontalMovement(Vector2 position)
    {
        if (Speed.X == 0)
            return position;

        var count = CheckCollisionWithGround
            ? CheckLayerWithHorizontalRaycasts(
                position, Speed.X, SolidLayerMask, Collider2d, hits, IsHero, DrawsRays)
            : 0;
        if (count == 0)
            return position with { X = position.X + Speed.X * Clock.Delta };

        // Rays report their nearest hit first.
        position.X = hits[0].Point.X - MathF.CopySign(Collider2d.Bounds.Extents.X, Speed.X);
        Speed.X = 0;
        return position;
    }

    protected virtual Vector2 UpdateVerticalMovement(Vector2 position)
    {
        // The sideways rays start at the waist so that low steps do not block, and a move with no vertical speed (a
        // dash, or a run) can carry the legs into the top of a block. The feet are then settled on it, as a landing
        // would; left sunk in it, the escape from walls could only push the body further in.
        if (Speed.Y == 0 && !(FallDueToGravity && CheckCollisionWithGround))
            return position;

        if (CheckCollisionWithGround)
        {
            var layers = Speed.Y > 0 || IsJumpingDownOneway ? SolidLayerMask : SolidOnewayLayerMask;
            var (stoppedAt, _, hasHit) =
                MoveVerticalUntilCollision(position, Speed.Y, layers, Collider2d, hits, IsHero, DrawsRays);
            if (hasHit)
            {
                Speed.Y = 0;
                return stoppedAt;
            }
        }

        return position with { Y = position.Y + Speed.Y * Clock.Delta };
    }
}
