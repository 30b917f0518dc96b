namespace Tamberlow.Game.Npc;

/// <summary>Runs toward a hero who is out of shooting range.</summary>
public sealed class AIOptionRunToRangedAttackRange : AIOptionWithHealthCurve
{
    protected override float Score() => Agent.IsIdle * HealthAppeal() * When(Npc.CanRunToRangedAttackRange());

    protected override void Act() => Npc.SetState(Npc.RunToPlayer());
}
