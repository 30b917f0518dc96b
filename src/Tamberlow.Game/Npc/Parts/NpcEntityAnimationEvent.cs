/*
 * Passes clip events on to the combat part, the view and the sound player, so a blow falls at its
 * keyed frame and not when the attack state starts.
 */
namespace Tamberlow.Game.Npc;

/// <summary>What an NPC's clips can call at their keyed frames.</summary>
public sealed class NpcEntityAnimationEvent : EntityComponentBase
{
    /// <summary>
    /// Entering idle shuts this window again.
    /// </summary>
    public void ShowParryExclamation() => NpcEntity.NpcEntityCombat.SetParryWindow(true);

    public void MeleeAttack() => NpcEntity.NpcEntityCombat.MeleeAttack();

    public void RangedAttack() => NpcEntity.NpcEntityCombat.RangedAttack();

    public void WhooshHorizontalPrimaryFx() => NpcEntity.NpcEntityView.PlaySwordWhooshHorizontalPrimaryFx();

    public void SfxFootstep() => Utils.PlaySfx("Footstep", NpcEntity);
}
