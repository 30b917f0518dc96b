namespace Tamberlow.Game.Npc;

/// <summary>Strikes the hero when he is in reach.</summary>
public sealed class AIOptionMelee : AIOptionBase
{
    protected override float Score() => Agent.IsMeleeAvailable;

    protected override void Act() => Npc.SetState(Npc.MeleeAttackState());
}
