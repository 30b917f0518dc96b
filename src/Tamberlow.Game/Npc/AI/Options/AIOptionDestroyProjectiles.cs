/*
 * Bids for a melee swing while the NPC is not already in melee and a foreign projectile is near,
 * looking for one afresh at each scoring.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Swats at projectiles that come near, whatever else the NPC is doing.</summary>
public sealed class AIOptionDestroyProjectiles : AIOptionBase
{
    private const int MAX_RESULTS = 3;

    private readonly Collider[] results = new Collider[MAX_RESULTS];
    private LayerMask projectilesLayerMask;

    protected override void OnCreate()
    {
        base.OnCreate();
        projectilesLayerMask = LayerMask.Of(C.LAYER_PROJECTILES);
    }

    protected override float Score() => When(!Npc.IsInMelee && CheckForItemsWithOverlapCircle());

    protected override void Act() => Npc.SetState(Npc.MeleeAttackState());

    /// <summary>
    /// With a melee range of 1.5, projectiles are looked for within 3.
    /// </summary>
    private bool CheckForItemsWithOverlapCircle() =>
        Npc.IsForeignProjectileNear(2 * Npc.NpcEntityCombat.MeleeAttackRange, projectilesLayerMask, results);
}
