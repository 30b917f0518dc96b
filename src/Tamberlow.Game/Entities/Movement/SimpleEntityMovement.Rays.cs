namespace Tamberlow.Game.Entities;

public partial class SimpleEntityMovement
{
    private const float FootRayInset = 0.2f;
    private const float WaistRayDrop = 0.1f;
    private const float HeadRayInset = 0.05f;

    /// <summary>
    /// Casts this frame's sideways move and returns the number of hits. No ray starts much below half height, so
    /// low steps do not block.
    /// </summary>
    public static int CheckLayerWithHorizontalRaycasts(
        Vector2 currentPosition,
        float finalXSpeed,
        LayerMask layerToCheck,
        Collider collider2d,
        RayHit[] hits,
        bool checkAllThreeRays,
        bool shouldDrawDebugLines = false)
    {
        var size = collider2d.Bounds.Size;
        ReadOnlySpan<Vector2> starts =
        [
            new(0, size.Y / 2),
            new(0, size.Y / 2 - WaistRayDrop),
            new(0, size.Y - HeadRayInset),
        ];
        return CastUntilHit(
            currentPosition,
            checkAllThreeRays ? starts : starts[..1],
            finalXSpeed > 0 ? Direction.Right : Direction.Left,
            RayLength(size.X / 2, finalXSpeed),
            layerToCheck,
            hits,
            shouldDrawDebugLines);
    }

    /// <summary>
    /// Casts this frame's vertical move. On a hit the position is where the body stops; otherwise it is unchanged.
    /// </summary>
    public static (Vector2 Position, float Speed, bool HasHit) MoveVerticalUntilCollision(
        Vector2 currentPosition,
        float finalYSpeed,
        LayerMask layerToCheck,
        Collider collider2d,
        RayHit[] hits,
        bool isPlayer,
        bool shouldDrawDebugLines = false)
    {
        if (CastVertical(currentPosition, finalYSpeed, layerToCheck, collider2d, hits, isPlayer, shouldDrawDebugLines)
            == 0)
            return (currentPosition, finalYSpeed, false);

        // Caught inside a gate that has just shut: ducking under it would sink the entity into the floor.
        if (finalYSpeed > 0 && hits[0].Distance == 0)
            return (currentPosition, finalYSpeed, true);

        // Feet end slightly inside the floor, which keeps the ground probe in contact.
        var drop = finalYSpeed > 0 ? collider2d.Bounds.Height : C.GROUND_CHECK_DIST;
        return (currentPosition with { Y = hits[0].Point.Y - drop }, finalYSpeed, true);
    }

    private static int CastVertical(
        Vector2 position,
        float speed,
        LayerMask layers,
        Collider collider,
        RayHit[] hits,
        bool allThreeRays,
        bool draws) =>
        CastVertical(
            position,
            speed > 0 ? Direction.Up : Direction.Down,
            RayLength(collider.Bounds.Extents.Y, speed),
            layers,
            collider,
            hits,
            allThreeRays,
            draws);

    private static int CastVertical(
        Vector2 position,
        Vector2 direction,
        float length,
        LayerMask layers,
        Collider collider,
        RayHit[] hits,
        bool allThreeRays,
        bool draws)
    {
        var half = collider.Bounds.Extents;
        ReadOnlySpan<Vector2> starts =
        [
            new(0, half.Y),
            new(FootRayInset - half.X, half.Y),
            new(half.X - FootRayInset, half.Y),
        ];
        return CastUntilHit(position, allThreeRays ? starts : starts[..1], direction, length, layers, hits, draws);
    }

    /// <summary>Whether nothing solid lies between the middle of the body and the top of its head.</summary>
    private bool HasHeadroom(Vector2 feet) =>
        CastVertical(
            feet, Direction.Up, Collider2d.Bounds.Extents.Y, SolidLayerMask, Collider2d, hits, IsHero, DrawsRays) == 0;

    private static float RayLength(float halfSize, float speed) =>
        halfSize + MathF.Max(MathF.Abs(speed) * Clock.Delta, C.GROUND_CHECK_DIST);

    private static int CastUntilHit(
        Vector2 position,
        ReadOnlySpan<Vector2> starts,
        Vector2 direction,
        float length,
        LayerMask layers,
        RayHit[] hits,
        bool draws)
    {
        foreach (var start in starts)
        {
            var count = DropOverlappingEnemies(hits, Query.Ray(position + start, direction, length, layers, hits));
            if (draws)
                DrawRay(position + start, direction, count > 0 ? hits[0].Distance : length, count > 0);
            if (count > 0)
                return count;
        }

        return 0;
    }

    private static void DrawRay(Vector2 from, Vector2 direction, float length, bool hasHit) =>
        DebugLines.Current.Ray(from, direction, length, hasHit ? GizmoColors.RayHit : GizmoColors.RayClear, hasHit);

    // An enemy that has walked into the body would be met at distance 0 in every direction, and fling it about.
    private static int DropOverlappingEnemies(RayHit[] hits, int count)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (hits[i].Distance > 0 || !Utils.IsEnemyEntity(hits[i].Collider, out _))
                hits[kept++] = hits[i];
        }

        return kept;
    }
}
