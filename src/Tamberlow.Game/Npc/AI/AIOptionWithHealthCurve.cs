namespace Tamberlow.Game.Npc;

/// <summary>An option whose appeal depends on how healthy the NPC is.</summary>
public abstract class AIOptionWithHealthCurve : AIOptionBase
{
    /// <summary>Appeal by health fraction; full appeal throughout when unset.</summary>
    public Curve? Health;

    public float EvaluatedHealth { get; private set; }

    protected float HealthAppeal() => EvaluatedHealth = Health?.Evaluate(Agent.Health) ?? 1;
}
