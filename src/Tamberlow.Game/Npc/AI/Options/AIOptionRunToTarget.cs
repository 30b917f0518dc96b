namespace Tamberlow.Game.Npc;

/// <summary>Charges a hero who stands on the same level.</summary>
public sealed class AIOptionRunToTarget : AIOptionWithHealthCurve
{
    protected override float Score() => HealthAppeal() * When(Npc.IsIdleOrWalking && Npc.CanRunToTarget());

    protected override void Act() => Npc.SetState(Npc.RunToPlayer());
}
