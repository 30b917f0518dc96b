/*
 * Freezes the NPC's state and view when applied and thaws both when removed, while the base class
 * deals the damage; npcEntity links the two steps and is null for any other target.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Hurts an NPC and holds it still.</summary>
public sealed class IceBuff() : DamageOverTimeBuff("Particles/Buff_Frost", damagePerSecond: 4)
{
    private static readonly Color Blue = new(0, 0, 1);

    private NpcEntity? npcEntity;

    protected override void OnBuffApplied(SimpleEntity target)
    {
        ShowInfoText("Frozen", Blue, Color.White);
        StartDamaging(target);
        npcEntity = target as NpcEntity;
        if (npcEntity == null)
        {
            Utils.ConsoleLogWarning("FrostBuff: Target entity is not of type NpcEntity. Buff will be removed.");
            // Ends the buff from inside ApplyBuff; with npcEntity null, OnBuffRemoved has nothing
            // to thaw.
            RemoveBuff();
            return;
        }

        npcEntity.IsFrozen = true;
        npcEntity.ForceIdleState();
        npcEntity.NpcEntityView.SetFrozen(true);
    }

    protected override void OnBuffRemoved()
    {
        if (npcEntity == null)
            return;

        npcEntity.IsFrozen = false;
        npcEntity.NpcEntityView.SetFrozen(false);
    }
}
