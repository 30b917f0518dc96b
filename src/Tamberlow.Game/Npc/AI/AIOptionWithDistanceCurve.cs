namespace Tamberlow.Game.Npc;

/// <summary>An option for an idle NPC, whose appeal depends on its health and on how far away its target is.</summary>
public abstract class AIOptionWithDistanceCurve : AIOptionWithHealthCurve
{
    /// <summary>Appeal by distance, from 0 (near) to 1 (far or unknown); full appeal throughout when unset.</summary>
    public Curve? DistanceTargetPos;

    public float EvaluatedDistanceTargetPos { get; private set; }

    protected override float Score()
    {
        EvaluatedDistanceTargetPos = DistanceTargetPos?.Evaluate(Agent.TargetPosDistance) ?? 1;
        return Agent.IsIdle * EvaluatedDistanceTargetPos * HealthAppeal();
    }
}
