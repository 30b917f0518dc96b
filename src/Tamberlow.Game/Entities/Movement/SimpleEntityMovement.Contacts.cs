/*
 * Finds out what the entity touches and keeps both the present and the previous answer, so that
 * other code can react to the moment of contact. UpdateOnGround starts the frame: it runs the
 * probes against the position and speed left by the last move, and SetOnGround then shifts the old
 * flags into their Was counterparts. Ground is felt by downward rays, and walls, ledges and
 * ceilings by small boxes placed around the collider. The probes write into the shared hits and
 * colliders buffers, so their contents last only until the next query.
 */
namespace Tamberlow.Game.Entities;

public partial class SimpleEntityMovement
{
    private const float DetectionBoxWidth = 0.2f;
    private const float DetectionBoxHeight = 0.3f;
    private const float WallBoxTrim = 0.1f;
    private const float KneeHeight = 0.6f;
    private const float HandsAboveCentre = 0.6f;
    private const float TopWallBoxInset = 0.3f;
    private const float TopWallBoxShare = 0.125f;
    private const float SafeGroundInterval = 0.5f;
    private const float SafeGroundRadius = 1f;

    protected static readonly Vector2 SpriteScaleGrab = new(0.9f, 1.1f);

    public bool IsLedgeHangingEnabled;

    private float nextLastGroundPosSetTime;

    public bool OnGround { get; private set; }

    public bool OnSolidGround { get; private set; }

    public bool OnOneWayPlatform { get; private set; }

    /// <summary>The contact of two frames ago.</summary>
    public bool WasOnGroundLastFrame { get; private set; }

    public bool WasOnGround { get; private set; }

    public bool WasOnSolidGround { get; private set; }

    public bool OnSolidWall { get; private set; }

    public bool WasOnSolidWall { get; private set; }

    public bool OnTopWall { get; private set; }

    public bool OnLedge { get; private set; }

    public bool WasOnLedge { get; private set; }

    /// <summary>Where the hero last stood clear of hazards, and so where a revive puts him; zero for nowhere.</summary>
    public Vector2 LastGroundPos { get; set; }

    public static float GetDetectionBoxWidth() => DetectionBoxWidth;

    public static float GetDetectionBoxHeight() => DetectionBoxHeight;

    public virtual bool ShouldLetGoOfLedge() => false;

    public bool IsOnSolidGround() => ProbeGround(SolidLayerMask);

    public bool IsOnOnewayPlatform() => !IsJumpingDownOneway && ProbeGround(OneWayLayerMask);

    /// <summary>Refreshes the contact flags. Only the hero feels walls, ceilings and ledges.</summary>
    public void UpdateOnGround()
    {
        // Without gravity the flags are not refreshed and keep their last values.
        if (!FallDueToGravity)
            return;

        var isHero = IsHero;
        // The arguments are evaluated before anything is stored, so the ledge probe still sees the
        // OnGround of the previous frame.
        SetOnGround(
            OnGround,
            OnSolidGround,
            IsOnSolidGround(),
            IsOnOnewayPlatform(),
            isHero && ProbeWall(),
            isHero && ProbeTopWall(),
            isHero && ProbeLedge());
        if (!isHero)
            return;

        // Only the first frame of a grab made in the air gets the sound and the stretch.
        if (OnLedge && !WasOnLedge && !OnGround)
        {
            Utils.PlaySfx("JumpLanded", SimpleEntity);
            SimpleEntity.SimpleEntityView?.SetSpriteScale(SpriteScaleGrab, useCurveForEasing: true);
        }

        RememberSafeGround();
    }

    protected virtual void SetOnGround(
        bool wasOnGround, bool wasOnSolidGround, bool onSolid, bool onOneWay, bool onWall, bool onTop, bool onLedge)
    {
        // Each old value must be copied before it is overwritten. If the entity leaves the ground
        // in one frame, that update gives WasOnGround true, and the next gives
        // WasOnGroundLastFrame true with WasOnGround false.
        WasOnGroundLastFrame = WasOnGround;
        WasOnGround = wasOnGround;
        OnGround = onSolid || onOneWay;
        WasOnSolidWall = OnSolidWall;
        WasOnSolidGround = wasOnSolidGround;
        OnSolidGround = onSolid;
        OnOneWayPlatform = onOneWay;
        OnSolidWall = onWall;
        OnTopWall = onTop;
        WasOnLedge = OnLedge;
        OnLedge = onLedge;
    }

    /// <summary>
    /// Clears past and present alike, so a reset entity counts as airborne and its first touch of
    /// the ground is a landing.
    /// </summary>
    private void ClearContacts()
    {
        OnGround = OnSolidGround = OnOneWayPlatform = OnSolidWall = OnTopWall = OnLedge = false;
        WasOnGroundLastFrame = WasOnGround = WasOnSolidGround = WasOnSolidWall = WasOnLedge = false;
    }

    private void RememberSafeGround()
    {
        if (!OnSolidGround || Clock.Time < nextLastGroundPosSetTime)
            return;

        // The wait starts even if an obstacle then rules the spot out, so the next try comes half
        // a second later. One-way platforms do not count.
        nextLastGroundPosSetTime = Clock.Time + SafeGroundInterval;
        if (Query.Circle(Position, SafeGroundRadius, obstacleLayerMask, colliders) == 0)
            LastGroundPos = Position;
    }

    /// <summary>
    /// A rising entity has no ground, which lets it pass up through a platform without landing on
    /// it. The hero casts three rays, others only the middle one.
    /// </summary>
    private bool ProbeGround(LayerMask layers) =>
        Speed.Y <= 0 && CastVertical(Position, Speed.Y, layers, Collider2d, hits, IsHero, DrawsRays) > 0;

    /// <summary>
    /// Both hands and knees must meet something solid, so neither a low step nor an overhang alone
    /// is a wall.
    /// </summary>
    private bool ProbeWall() =>
        IsSolidAtSide(HandHeight() + WallBoxTrim / 2, DetectionBoxHeight - WallBoxTrim)
        && IsSolidAtSide(KneeHeight, DetectionBoxHeight);

    /// <summary>
    /// A ledge is solid at the hands with free space just above. With a half height of 1, the solid
    /// box spans 1.6 to 1.9 over the feet and the free one 1.9 to 2.2.
    /// </summary>
    private bool ProbeLedge() =>
        IsLedgeHangingEnabled && !OnGround && Speed.Y <= 0 && !ShouldLetGoOfLedge()
        && IsSolidAtSide(HandHeight(), DetectionBoxHeight)
        && !IsSolidAtSide(HandHeight() + DetectionBoxHeight, DetectionBoxHeight);

    /// <summary>The boxes that feel walls, ledges and ceilings, which only the hero has.</summary>
    protected override void OnDrawGizmos()
    {
        if (!IsHero || !FallDueToGravity)
            return;

        var lines = DebugLines.Current;
        lines.Box(SideBox(HandHeight() + WallBoxTrim / 2, DetectionBoxHeight - WallBoxTrim), GizmoColors.DetectionBox);
        lines.Box(SideBox(KneeHeight, DetectionBoxHeight), GizmoColors.DetectionBox);
        if (IsLedgeHangingEnabled)
            lines.Box(SideBox(HandHeight() + DetectionBoxHeight, DetectionBoxHeight), GizmoColors.DetectionBox);
        lines.Box(TopWallBox(), GizmoColors.DetectionBox);
    }

    private bool ProbeTopWall() => IsSolidIn(TopWallBox());

    /// <summary>
    /// Centred on the top of the collider and narrower than it, so walls at the sides are not taken
    /// for a ceiling. A body of 1 by 2 gets a box of 0.7 by 0.25, half of it above the head.
    /// </summary>
    private Rect TopWallBox()
    {
        var size = Collider2d.Bounds.Size;
        var crown = Position + Collider2d.Offset + new Vector2(0, size.Y / 2);
        return Rect.FromCenter(crown, new Vector2(size.X - TopWallBoxInset, size.Y * TopWallBoxShare));
    }

    private float HandHeight() => Collider2d.Bounds.Extents.Y + HandsAboveCentre;

    /// <summary>Tests a detection box on the facing side whose lower edge lies this far over the feet.</summary>
    private bool IsSolidAtSide(float bottom, float height) => IsSolidIn(SideBox(bottom, height));

    /// <summary>
    /// The box straddles the collider's edge, reaching 0.1 out. With Facing at -1, half width 0.5
    /// and no offset, it spans -0.6 to -0.4.
    /// </summary>
    private Rect SideBox(float bottom, float height)
    {
        var side = SimpleEntity.Facing * Collider2d.Bounds.Extents.X + Collider2d.Offset.X;
        return Rect.FromCenter(Position + new Vector2(side, bottom + height / 2), new Vector2(DetectionBoxWidth, height));
    }

    private bool IsSolidIn(Rect box) => Query.Box(box.Center, box.Size, 0, SolidLayerMask, colliders) > 0;
}
