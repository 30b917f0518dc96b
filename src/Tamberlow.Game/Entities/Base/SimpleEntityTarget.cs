/*
 * Keeps an entity's current target and, for a while after losing it, the last place where it was.
 * The target comes either from CheckForTargetWithRaycast, which measures the distance to the hero,
 * or from the circle searches, which take the first fitting collider. The late update copies the
 * target's position into LastTargetPos and lets it expire once there is no target. Without a
 * target the derived values fall back to a zero direction and the largest distance, so callers
 * need no check of their own.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Game.Entities;

/// <summary>What an entity is chasing, and where it was last seen.</summary>
public class SimpleEntityTarget : EntityComponentBase
{
    public const float VERTICAL_LEVEL_CHECK = 1.5f;
    public const float VERTICAL_LEVEL_CHECK_3X_TILES = 3f;
    /// <summary>
    /// A little under 1, so small differences in standing height do not matter. A target 1.2 higher
    /// passes this check but not the one for VERTICAL_LEVEL_CHECK, which needs more than 1.5.
    /// </summary>
    private const float OneTileHigher = 0.9f;
    private const float SearchInterval = 1f;

    public float EnemyInFrontCheckDistance = 3;
    public Vector2 VisionRangeOffset = new(0, 1);
    public float VisionRange = 8;
    public float VisionStraightRange = 40;
    public bool CanAlwaysSeeTarget;
    public float LastTargetPosResetDuration = 3;

    protected readonly RayHit[] hits = new RayHit[SimpleEntityMovement.QueryBufferSize];

    /// <summary>
    /// Room for two colliders, so a circle search looks at no more than two, however many are near.
    /// </summary>
    private readonly Collider[] results = new Collider[2];
    private float nextLastTargetPosResetTime;
    private float nextUpdateTime;
    private LayerMask targetLayerMask;

    public Entity? Target { get; private set; }

    [MemberNotNullWhen(true, nameof(Target))]
    public bool HasTarget => Target.Exists();

    public bool IsTargetInStraightVision { get; private set; }

    public bool IsTargetInStraightVisionWithin3xTiles { get; private set; }

    public Vector2? LastTargetPos { get; set; }

    public Vector2 TargetDir => HasTarget ? Target.Position - Position : Vector2.Zero;

    /// <summary>
    /// The largest float makes every test for being near enough fail when there is no target.
    /// </summary>
    public float DistanceToTarget => HasTarget ? TargetDir.Length() : float.MaxValue;

    /// <summary>
    /// Without a target the direction is zero and so is the product, which gives false.
    /// </summary>
    public bool IsTargetBehindMe => Vector2.Dot(TargetDir, SimpleEntity.FacingDir) < 0;

    public bool IsTargetInHigherVerticalLevel => TargetDir.Y > VERTICAL_LEVEL_CHECK;

    public bool IsTargetInHigherVerticalLevel_1x => TargetDir.Y >= OneTileHigher;

    /// <summary>
    /// The live position while there is a target, then the remembered one, and null once that has
    /// expired.
    /// </summary>
    public Vector2? TargetPos => HasTarget ? Target.Position : LastTargetPos;

    public bool HasTargetPos => TargetPos.HasValue;

    public static float DistanceX(Vector2 dir) => MathF.Abs(dir.X);

    public static float DistanceY(Vector2 dir) => MathF.Abs(dir.Y);

    protected override void OnCreate() => targetLayerMask = LayerMask.Of(C.LAYER_PLAYER);

    /// <summary>Lets go of what the last rays and searches met, as <see cref="SimpleEntityMovement"/> does.</summary>
    protected override void OnDisable()
    {
        Array.Clear(hits);
        Array.Clear(results);
    }

    protected override void OnLateUpdate()
    {
        if (HasTarget)
        {
            LastTargetPos = Target.Position;
            // Pushed forward on each late update with a target, so the memory lasts
            // LastTargetPosResetDuration after the last one. A position written from outside
            // without a target is wiped once this time has passed.
            nextLastTargetPosResetTime = Clock.Time + LastTargetPosResetDuration;
        }
        else if (Clock.Time > nextLastTargetPosResetTime)
        {
            LastTargetPos = null;
        }
    }

    public override void ResetState()
    {
        Target = null;
        IsTargetInStraightVision = false;
        LastTargetPos = null;
    }

    public void ResetTarget() => Target = null;

    public void SetTargetLayerMask(LayerMask mask) => targetLayerMask = mask;

    public float DistanceToTargetPos() => DistanceToTargetPos(Position);

    public float DistanceToTargetPos(Vector2 position) =>
        TargetPos is { } targetPos ? Vector2.Distance(position, targetPos) : float.MaxValue;

    /// <summary>Looks for the hero, at most once a second even when forced. Walls do not hide him.</summary>
    public void CheckForTargetWithRaycast(bool force = false)
    {
        if (Clock.Time < nextUpdateTime)
            return;

        nextUpdateTime = Clock.Time + SearchInterval;
        var hadTarget = HasTarget;
        IsTargetInStraightVision = false;
        // Set before the range is known, because TargetDir and DistanceToTarget read it; it is
        // taken back below if the hero is too far away.
        Target = PlayerManager.Me.SinglePlayerEntity;
        if (!HasTarget)
            return;

        var heightApart = DistanceY(TargetDir);
        IsTargetInStraightVision = heightApart <= VERTICAL_LEVEL_CHECK;
        IsTargetInStraightVisionWithin3xTiles = heightApart <= VERTICAL_LEVEL_CHECK_3X_TILES;

        // The straight range can only shorten the reach. With the defaults 8 and 40 it is 8 at any
        // height; with a straight range of 5, a hero on the same level is seen up to 5 and one 2
        // units higher up to 8.
        var range = IsTargetInStraightVision ? MathF.Min(VisionRange, VisionStraightRange) : VisionRange;
        if (CanAlwaysSeeTarget || DistanceToTarget <= range)
            return;

        // Called while Target is still set, so an override can read whom it lost, and only if
        // there was a target before this search.
        if (hadTarget)
            OnTargetLost();

        Target = null;
    }

    public void CheckForPlayerWithOverlapCircle() =>
        SearchCircle(static collider => Utils.IsPlayer(collider, out var hero) ? hero : null);

    /// <summary>
    /// The circle meets only the layers in targetLayerMask, which starts as the player's, so a mask
    /// that covers enemies has to be set first.
    /// </summary>
    public void CheckForEnemyWithOverlapCircle() =>
        SearchCircle(static collider => Utils.IsEnemyEntity(collider, out var enemy) ? enemy : null);

    protected virtual void OnTargetLost()
    {
    }

    /// <summary>The circle that it sees within, and a line to what it chases.</summary>
    protected override void OnDrawGizmos()
    {
        var lines = DebugLines.Current;
        var eyes = Position + VisionRangeOffset;
        lines.Circle(eyes, VisionRange, GizmoColors.Vision);
        if (HasTarget)
        {
            var color = IsTargetInStraightVision ? GizmoColors.StraightVision : GizmoColors.Vision;
            lines.Line(eyes, Target.Position + VisionRangeOffset, color);
        }
    }

    private void SearchCircle(Func<Collider, Entity?> asTarget)
    {
        // A living target is kept even when it has left the circle; call ResetTarget first to
        // choose anew.
        if (HasTarget)
            return;

        var count = Query.Circle(Position + VisionRangeOffset, VisionRange, targetLayerMask, results);
        // Colliders that the function turns into null are passed over, and the loop stops at the
        // first that gives a target. That is the first in the query's order, which need not be the
        // nearest.
        for (var i = 0; i < count && !HasTarget; i++)
            Target = asTarget(results[i]);
    }
}
