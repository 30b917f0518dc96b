/*
 * Adds to the ray-cast mover the run tuning, the input state, the reaction to a landing and a way
 * out of walls. Input and tuning are stored here for other code to turn into speed; the facing and
 * sideways speed hooks are empty until a derived class fills them. UpdateLanding and
 * HandleCollisionWithSolid read the contact flags, so they belong after UpdateOnGround in the same
 * frame. The leg box, the lowest quarter of the collider, serves the one-way platform test.
 */
namespace Tamberlow.Game.Entities;

/// <summary>The movement that characters share: run tuning, input, landing feedback and escape from walls.</summary>
public class EntityMovement : SimpleEntityMovement
{
    public const string FallVfx = "Particles/Dust_Fall_Land_Detailed";
    private const float StuckCheckInterval = 0.1f;
    private const float EscapeStep = 0.5f;
    private const float MaxEscapeDistance = 3f;
    private const float LegBoxShare = 0.25f;

    private static readonly Vector2[] directionOffsets =
        [Direction.Left, Direction.Right, Direction.Up, Direction.Down];

    public bool PlayFallAndJumpVfx = true;
    public float MaxGroundDashSpeed = -100;
    public float GroundDashGravityMultiplier = 5;

    public float MaxRun = 6.56f;
    public float MaxWalk = 2;
    public float RunAccel = 6;
    public float GroundedRunAccel = 9;
    public float RunReduce = 6;

    public bool CanGetKnockedBack = true;
    public bool UseSpecialKnockbackLogicForRangedAttack = true;
    public float KnockBackRandomness = 0.6f;
    public Vector2 KnockbackMin = new(2, 2);
    public Vector2 KnockbackMax = new(10, 3);
    public float KnockbackAngle = 10;
    public Vector2 KnockbackBounceOnGround = new(10, 10);
    public Vector2 CurrentKnockback;

    public Vector2 SpriteScaleJump = new(0.8f, 1.2f);
    public Vector2 SpriteScaleLand = new(1.2f, 0.8f);

    protected bool wasMovingX;
    protected bool movingX;

    /// <summary>
    /// The run and walk limits as they stood at creation; ResetState puts them back, so a change
    /// made during play lasts until the next reset.
    /// </summary>
    private float defaultMaxRun;
    private float defaultMaxWalk;
    private float handleCollisionWithSolidTime;

    public bool IsRunning { get; set; }

    public int InputMoveX { get; protected set; }

    public int InputMoveY { get; protected set; }

    public int LastInputMoveX { get; protected set; }

    public int LastInputMoveY { get; protected set; }

    public bool HasInputMoveXChanged => InputMoveX != LastInputMoveX;

    public bool HasInputMoveYChanged => InputMoveY != LastInputMoveY;

    public virtual bool IsDashing => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        defaultMaxRun = MaxRun;
        defaultMaxWalk = MaxWalk;
    }

    protected override void OnStart() => Utils.Preload(FallVfx);

    public override void ResetState()
    {
        base.ResetState();
        wasMovingX = movingX = false;
        InputMoveX = InputMoveY = LastInputMoveX = LastInputMoveY = 0;
        MaxRun = defaultMaxRun;
        MaxWalk = defaultMaxWalk;
    }

    public virtual void UpdateFacing()
    {
    }

    public virtual void UpdateOppositeFacing()
    {
    }

    public virtual void UpdateSpeedX()
    {
    }

    public void SetIsRunning(bool isRunning) => IsRunning = isRunning;

    /// <summary>
    /// Leaves LastInputMoveX alone, so HasInputMoveXChanged holds for as long as the two differ.
    /// </summary>
    public void SetInputMoveX(int moveX) => InputMoveX = moveX;

    public void SetMovementStatic() => ResetSpeed();

    /// <summary>Faces the way of travel, once the speed is at least one unit a second.</summary>
    public void SetFacingMovement() => SimpleEntity.Facing = (int)Speed.X;

    /// <summary>
    /// Reacts in the one frame where OnGround is set and WasOnGround is not. A second call before
    /// the next UpdateOnGround would repeat the squash, sound and dust.
    /// </summary>
    public void UpdateLanding()
    {
        if (!FallDueToGravity || !OnGround || WasOnGround || Speed.Y > 0)
            return;

        var owner = SimpleEntity;
        owner.SimpleEntityView?.SetSpriteScale(SpriteScaleLand, useCurveForEasing: true);
        // A dash that ends on the ground still squashes the sprite, but makes neither sound nor
        // dust.
        if (IsDashing)
            return;

        // Others land silently at first, or a level would open with all its enemies thudding down.
        if (owner.IsPlayer || !owner.IsLifeTimeTooLess)
            Utils.PlaySfx("JumpLanded", owner);

        if (PlayFallAndJumpVfx)
            Utils.PlayVfx(FallVfx, Position);
    }

    /// <summary>Moves an entity that stands inside a wall to the nearest free spot.</summary>
    public void HandleCollisionWithSolid()
    {
        if (!FallDueToGravity || Clock.Time < handleCollisionWithSolidTime)
            return;

        // The next check is booked before the tests below, so solid queries run at most once every
        // 0.1 seconds even while the entity stays stuck.
        handleCollisionWithSolidTime = Clock.Time + StuckCheckInterval;
        // Only an entity at rest vertically on solid ground is moved; one that is jumping or
        // falling is left to its own motion.
        if (!OnSolidGround || Speed.Y != 0 || !IsInsideSolid(Position))
            return;

        // Searches outward at 0.5, 1.0 and so on up to 3.0, four directions at each distance, so
        // at most 24 spots. The nearest free distance wins, and at equal distance left comes
        // before right, up and down. If all are blocked the entity stays put and tries again at
        // the next check.
        for (var distance = EscapeStep; distance <= MaxEscapeDistance; distance += EscapeStep)
        {
            foreach (var direction in directionOffsets)
            {
                var spot = Position + direction * distance;
                if (!IsInsideSolid(spot))
                {
                    SceneObject.Position = spot;
                    return;
                }
            }
        }
    }

    public bool IsOverlappingCircleAtPoint(Vector2 offset, LayerMask layerMask) =>
        Query.Circle(Position + offset, C.HALF_PIXEL, layerMask, colliders) > 0;

    /// <summary>
    /// The box stands on the feet: a collider 2 units high gives a height of 0.5 and a centre 0.25
    /// above yPos. ColliderPosition is the centre of the whole collider, not of the legs.
    /// </summary>
    public (Vector2 ColliderPosition, float BoxHeight, float BoxCentreY) GetLegBoxProperties(float xPos, float yPos)
    {
        var height = Collider2d.Bounds.Height * LegBoxShare;
        return (Collider2d.Offset + new Vector2(xPos, yPos), height, yPos + height / 2);
    }

    public bool IsLegBoxCollidingWithOnewayLayer(Vector2 position)
    {
        var legs = LegBox(position);
        return Query.Box(legs.Center, legs.Size, 0, OneWayLayerMask, colliders) > 0;
    }

    /// <summary>The body's outline and its leg box; the ground rays are drawn as they are cast.</summary>
    protected override void OnDrawGizmos()
    {
        var lines = DebugLines.Current;
        lines.Outline(Collider2d, GizmoColors.Collider);
        lines.Box(LegBox(Position), GizmoColors.LegBox);
        base.OnDrawGizmos();
    }

    /// <summary>
    /// Keeps the collider's X, with its offset, but swaps its Y for the centre of the legs.
    /// </summary>
    private Rect LegBox(Vector2 position)
    {
        var (colliderPosition, height, centreY) = GetLegBoxProperties(position.X, position.Y);
        return Rect.FromCenter(colliderPosition with { Y = centreY }, new Vector2(Collider2d.Bounds.Width, height));
    }

    // Resting feet are themselves inside the floor, so the test is made a pixel higher.
    private static bool IsInsideSolid(Vector2 feet) => Utils.CheckSolidAtPos(feet + new Vector2(0, C.SINGLE_PIXEL));
}
