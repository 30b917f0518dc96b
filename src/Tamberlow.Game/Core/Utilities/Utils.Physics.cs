/*
 * Answers what a collider is and what lies along a ray or within a shape. The identity tests
 * compare the layer first and then look for a component, mostly through IsOnLayer. Ray methods
 * either fill the caller's span, use the shared hits array, or keep just the nearest hit. Overlap
 * methods gather colliders into a stack buffer and pass them to Walk, which stops when the handler
 * is done.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tamberlow.Game.Core;

public static partial class Utils
{
    private const int MaxResults = 10;

    /// <summary>
    /// RayCast hands out this very array, so read the results before the next RayCast, and only the
    /// first Count entries; the rest may be left from earlier rays.
    /// </summary>
    private static readonly RayHit[] hits = new RayHit[MaxResults];

    /// <summary>
    /// These masks are built by the first test that needs them and kept for later calls.
    /// </summary>
    private static LayerMask? playerOrEnemyMask;
    private static LayerMask? playerMask;
    private static LayerMask? enemyMask;
    private static LayerMask? projectileMask;
    private static LayerMask? obstacleMask;
    private static LayerMask? solidMask;
    private static LayerMask? solidOrOneWayMask;

    private static LayerMask EnemyMask => enemyMask ??= LayerMask.Of(C.LAYER_ENEMY);

    private static LayerMask SolidMask => solidMask ??= LayerMask.Of(C.LAYER_SOLID);

    public static bool ContainsLayer(LayerMask mask, int layer) => mask.Contains(layer);

    public static bool IsPlayerOrEnemy(Collider col, [NotNullWhen(true)] out Entity? entity) =>
        IsOnLayer(col, playerOrEnemyMask ??= LayerMask.Of(C.LAYER_ENEMY, C.LAYER_PLAYER), out entity);

    public static bool IsPlayer(Collider col, [NotNullWhen(true)] out PlayerEntity? playerEntity) =>
        IsOnLayer(col, playerMask ??= LayerMask.Of(C.LAYER_PLAYER), out playerEntity);

    public static bool IsEnemy(Collider col, [NotNullWhen(true)] out NpcEntity? npcEntity) =>
        IsOnLayer(col, EnemyMask, out npcEntity);

    /// <summary>
    /// Uses the same layer as IsEnemy but asks for the base Entity, so it can also match an enemy
    /// whose component is not an NpcEntity.
    /// </summary>
    public static bool IsEnemyEntity(Collider col, [NotNullWhen(true)] out Entity? entity) =>
        IsOnLayer(col, EnemyMask, out entity);

    public static bool IsProjectile(Collider col, [NotNullWhen(true)] out ProjectileEntity? projectileEntity) =>
        IsOnLayer(col, projectileMask ??= LayerMask.Of(C.LAYER_PROJECTILES), out projectileEntity);

    /// <summary>
    /// The layer alone decides here; no component is looked for.
    /// </summary>
    public static bool IsObstacle(Collider col) =>
        ContainsLayer(obstacleMask ??= LayerMask.Of(C.LAYER_OBSTACLES), col.SceneObject.Layer);

    public static bool CheckCollision(
        Vector2 dir, float distance, Collider collider, Span<RayHit> rayCastResults, LayerMask mask) =>
        CheckCollisionWithOffset(Vector2.Zero, dir, distance, collider, rayCastResults, mask);

    /// <summary>
    /// Besides the answer, the hits are left in the caller's span.
    /// </summary>
    public static bool CheckCollisionWithOffset(
        Vector2 offset, Vector2 dir, float distance, Collider collider, Span<RayHit> results, LayerMask mask) =>
        GetCollisionWithOffset(offset, dir, distance, collider, results, mask) > 0;

    /// <summary>Casts a ray from the collider's centre plus an offset and returns the number of hits.</summary>
    public static int GetCollisionWithOffset(
        Vector2 offset, Vector2 dir, float distance, Collider collider, Span<RayHit> results, LayerMask mask) =>
        Query.Ray(collider.Bounds.Center + offset, dir, distance, mask, results);

    /// <summary>Casts a ray into a shared buffer, which the next ray overwrites.</summary>
    public static (int Count, RayHit[] Hits) RayCast(Vector2 position, Vector2 dir, float distance, LayerMask mask) =>
        (Query.Ray(position, dir, distance, mask, hits), hits);

    /// <summary>The nearest point that a ray hits, or its start when it hits nothing.</summary>
    public static (bool Hit, Vector2 Point) RaycastNonAlloc(
        Vector2 startPos, Vector2 dir, float distance, LayerMask mask)
    {
        // A full buffer keeps the nearest, so one slot on the stack is enough.
        RayHit nearest = default;
        return Query.Ray(startPos, dir, distance, mask, new Span<RayHit>(ref nearest)) > 0
            ? (true, nearest.Point)
            : (false, startPos);
    }

    public static (bool Hit, Vector2 Point) GetSolidPos(Vector2 startPos, Vector2 dir, float distance) =>
        RaycastNonAlloc(startPos, dir, distance, SolidMask);

    public static (bool Hit, Vector2 Point) GetSolidOrOneWayPos(Vector2 startPos, Vector2 dir, float distance) =>
        RaycastNonAlloc(startPos, dir, distance, solidOrOneWayMask ??= LayerMask.Of(C.LAYER_SOLID, C.LAYER_ONEWAY));

    /// <summary>
    /// Drops the hit flag, so a miss comes back as startPos. Use GetSolidPos where the two must be
    /// told apart.
    /// </summary>
    public static Vector2 GetSolidPosOrDefault(Vector2 startPos, Vector2 dir, float distance) =>
        GetSolidPos(startPos, dir, distance).Point;

    public static bool CheckSolidAtPos(Vector2 pos)
    {
        // The query needs somewhere to write, but only the count is used.
        var colliders = default(ColliderBuffer);
        return Query.Point(pos, SolidMask, colliders) > 0;
    }

    /// <summary>Offers each overlapping collider to the handler until it answers true; false if none.</summary>
    public static bool OverlapCollider(
        Collider collider, ContactFilter filter, Func<Collider, bool> collisionHandlerAndCheckIsDone)
    {
        var colliders = default(ColliderBuffer);
        // The buffer has ten slots, so no more than ten colliders can reach the handler in one
        // call.
        var count = collider.Overlap(filter, colliders);
        // Slots past the count hold null, so the slice keeps them from the handler.
        Walk(colliders[..count], collisionHandlerAndCheckIsDone);
        // Reports the overlap, not the handler's answer: with three colliders and a handler that
        // never answers true, the result is still true.
        return count > 0;
    }

    /// <summary>Offers each collider in a circle to the handler until it answers true.</summary>
    public static void OverlapCircle(
        Vector2 position, float radius, LayerMask mask, Func<Collider, bool> collisionHandlerAndCheckIsDone)
    {
        var colliders = default(ColliderBuffer);
        var count = Query.Circle(position, radius, mask, colliders);
        Walk(colliders[..count], collisionHandlerAndCheckIsDone);
    }

    private static void Walk(ReadOnlySpan<Collider> colliders, Func<Collider, bool> isDone)
    {
        foreach (var collider in colliders)
        {
            if (isDone(collider))
                return;
        }
    }

    private static bool IsOnLayer<T>(Collider col, LayerMask mask, [NotNullWhen(true)] out T? found)
        where T : class
    {
        // The out value must be set even when the layer test fails and HasComponent is skipped.
        found = null;
        // The layer is that of the collider's own object, while the component may sit on its
        // parent. A child collider therefore needs the right layer itself.
        return mask.Contains(col.SceneObject.Layer) && HasComponent(col, out found);
    }

    /// <summary>Results live on the stack, so a handler may start a query of its own.</summary>
    [InlineArray(MaxResults)]
    private struct ColliderBuffer
    {
        /// <summary>
        /// The runtime repeats this one field MaxResults times. An inline array must have exactly
        /// one field, so add no other.
        /// </summary>
        private Collider first;
    }
}
