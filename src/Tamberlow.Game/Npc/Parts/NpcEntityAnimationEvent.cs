namespace Tamberlow.Game.Npc;

/// <summary>What an NPC's clips can call at their keyed frames.</summary>
public sealed class NpcEntityAnimationEvent : NpcComponentBase
{
    public void ShowParryExclamation() => Npc.NpcEntityCombat.SetParryWindow(true);

    public void MeleeAttack() => Npc.NpcEntityCombat.MeleeAttack();

    public void RangedAttack() => Npc.NpcEntityCombat.RangedAttack();

    public void WhooshHorizontalPrimaryFx() => Npc.NpcEntityView.PlaySwordWhooshHorizontalPrimaryFx();

    public void SfxFootstep() => Utils.PlaySfx("Footstep", Npc);
}
