namespace Tamberlow.Game.Npc;

/// <summary>The scored AI: five times a second it asks its options for a score and enters the best.</summary>
public sealed class NpcEntityAIAgent : EntityComponentBase
{
    private const float EvaluateInterval = 0.2f;

    /// <summary>In evaluation order, the earlier winning a tie. When empty, the options on this object.</summary>
    public List<AIOptionBase> Options = [];

    /// <summary>The distance at which <see cref="TargetPosDistance"/> reaches 1.</summary>
    public float MaxTargetDistance = 16;

    private float agentEvaluateTime;

    public AIOptionBase? CurrentOption { get; private set; }

    // The options' inputs, each from 0 to 1.
    public float IsIdle => Score(NpcEntity.IsIdle);
    public float IsCloseToInteractablePathNode => Score(NpcEntity.NpcEntityPathfinding.IsCloseToInteractablePathNode());
    public float Health => NpcEntity.Health.HealthNormalized;

    public float TargetPosDistance => MaxTargetDistance == 0
        ? 0
        : Mathx.Clamp01(NpcEntity.NpcEntityTarget.DistanceToTargetPos(Position) / MaxTargetDistance);

    public float IsMeleeAvailable => Score(
        NpcEntity is { IsInMelee: false, IsInKnockbackStates: false, IsInHurtState: false, Combat.IsStunned: false }
        && NpcEntity.IsTargetInMeleeAttackRange() && !NpcEntity.IsInMeleeAttackCooldown);

    public static float Score(bool condition) => condition ? 1 : 0;

    protected override void OnCreate()
    {
        if (Options.Count == 0)
            Options = [.. SceneObject.Components.OfType<AIOptionBase>()];
    }

    public override void ResetState()
    {
        CurrentOption = null;
        foreach (var option in Options)
            option.ResetState();
    }

    public void EvaluateAgent()
    {
        if (agentEvaluateTime > Clock.Time)
            return;
        agentEvaluateTime = Clock.Time + EvaluateInterval;

        AIOptionBase? best = null;
        float bestScore = 0;
        foreach (var option in Options)
        {
            var score = option.IsInCooldown ? 0 : option.Evaluate();
            if (score > bestScore)
                (best, bestScore) = (option, score);
        }

        if (best == null || (best == CurrentOption && !best.CanEnterSameAIOption))
            return;

        CurrentOption?.Exit();
        CurrentOption = best;
        best.Enter();
    }

    protected override void OnUpdate() => EvaluateAgent();
}
