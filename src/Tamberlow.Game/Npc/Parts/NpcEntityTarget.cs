/*
 * Each update looks for the target by raycast and then, at most every 0.2 seconds, for another NPC
 * in the way. The result is kept in enemyInFront, so readers of HasEnemyInFront may see an answer
 * from the last check. Losing the target makes the NPC's speech bubble try a line.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Keeps the hero as an NPC's target, and notices another NPC standing between them.</summary>
public sealed class NpcEntityTarget : SimpleEntityTarget
{
    private const float EnemyCheckInterval = 0.2f;

    private float nextClosestEnemyCheckTime;
    private SceneObject? enemyInFront;

    public SceneObject? EnemyInFront => enemyInFront;

    public bool HasEnemyInFront => EnemyInFront != null;

    /// <summary>The first NPC along the ray that is no farther from the target than the one who asks.</summary>
    public static SceneObject? GetEnemyInFront(NpcEntity self, Vector2 direction, float distance, Collider collider,
        Span<RayHit> hits, LayerMask enemyLayers, SceneObject? target)
    {
        if (!target.Exists())
            return null;

        // Both sides of the comparison below are squared, which keeps the order and saves the
        // roots. With the asker 3 from the target the limit is 9: an NPC 2 away (4) counts, one 4
        // away (16) does not.
        var ownDistance = Vector2.DistanceSquared(target.Position, collider.Position);
        var count = Query.Ray(collider.Bounds.Center, direction.Normalized(), distance, enemyLayers, hits);
        // Only the first count entries belong to this query; the rest of the caller's buffer may
        // hold older hits.
        foreach (var hit in hits[..count])
        {
            if (Utils.IsEnemy(hit.Collider, out NpcEntity? npc) && npc != self
                && Vector2.DistanceSquared(target.Position, npc.Position) <= ownDistance)
            {
                return hit.Collider.SceneObject;
            }
        }

        return null;
    }

    public override void ResetState()
    {
        base.ResetState();
        // Forgets the blocker at once, as the next check may still be up to 0.2 seconds off.
        enemyInFront = null;
    }

    public void CheckForNPCInFront()
    {
        if (Clock.Time < nextClosestEnemyCheckTime)
            return;

        nextClosestEnemyCheckTime = Clock.Time + EnemyCheckInterval;
        enemyInFront = GetEnemyInFront(NpcEntity, TargetDir, EnemyInFrontCheckDistance, Entity.Movement.Collider2d,
            hits, Entity.Movement.EnemyLayerMask, Target?.SceneObject);
    }

    protected override void OnUpdate()
    {
        CheckForTargetWithRaycast(false);
        CheckForNPCInFront();
    }

    protected override void OnTargetLost() => NpcEntity.NpcEntityEmotes.ShowLostTargetText();
}
