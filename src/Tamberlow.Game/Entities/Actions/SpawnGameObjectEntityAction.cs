/*
 * Checks the game, the host and the template key, works out a point from the host's position,
 * moves it down to the ground if asked, then fetches the template from the pool and plays the
 * effect there.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Spawns one template beside the host, or on the ground below that point.</summary>
public sealed class SpawnGameObjectEntityAction : EntityActionBase
{
    private const float GroundProbeLength = 1;

    [TemplateKey] public string? SpawnPrefab;
    public Vector2 SpawnOffset = new(0, 0.5f);
    [TemplateKey] public string? SpawnVfx = "Particles/Explosion_Smoke_Crate";
    public bool IsProjectilePrefab;
    public bool CheckForSolidLayer = true;

    private readonly Collider[] cols = new Collider[1];

    public override void DoAction(SimpleEntity? host)
    {
        if (!GameManager.Me.IsGameActive || !host.Exists() || string.IsNullOrWhiteSpace(SpawnPrefab))
            return;

        // The offset is not mirrored by the host's facing, so a sideways one goes the same way for
        // either.
        var point = host.Position + SpawnOffset;
        if (CheckForSolidLayer)
        {
            var obstacleLayer = LayerMask.Of(C.LAYER_OBSTACLES);
            if (Query.Point(point, obstacleLayer, cols) > 0)
                return;
            (bool isAboveGround, point) = Utils.GetSolidPos(point, Direction.Down, GroundProbeLength);
            // With no ground within 1 unit below, nothing spawns; otherwise the point is now the
            // one that the probe gave back.
            if (!isAboveGround)
                return;
        }

        var level = LevelManager.Me;
        Utils.GetObjectFromPool(SpawnPrefab, point,
            IsProjectilePrefab ? level.OnGenericProjectileLoadedHandler : level.OnDungeonObjectLoadedHandler);
        Utils.PlayVfx(SpawnVfx, point);
    }
}
