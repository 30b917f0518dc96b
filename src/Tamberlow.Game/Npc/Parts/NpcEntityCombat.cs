namespace Tamberlow.Game.Npc;

/// <summary>An NPC's combat part: it gloats and complains, and may hold its fire while off screen.</summary>
public sealed class NpcEntityCombat : EntityCombat
{
    public bool RangedAttackOnlyWhenVisibleByPlayer;

    public override void Stun()
    {
        base.Stun();
        NpcEntity.NpcEntityEmotes.ShowStunnedMessage();
    }

    public override void OnMeleeHitTarget(bool isTargetDead, Vector2 targetPosition, Vector2 hitFxOffset)
    {
        base.OnMeleeHitTarget(isTargetDead, targetPosition, hitFxOffset);
        NpcEntity.NpcEntityEmotes.ShowMeleeHitTargetTaunt();
    }

    public override void RangedAttack()
    {
        if (!RangedAttackOnlyWhenVisibleByPlayer || SimpleEntity.IsVisible)
            base.RangedAttack();
    }
}
