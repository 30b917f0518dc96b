namespace Tamberlow.Game.Npc;

/// <summary>One thing that the scored AI can choose to do, with its weight and its cooldowns.</summary>
public abstract class AIOptionBase : Component
{
    public float Weight = 0.5f;

    /// <summary>The cooldown at the start of each life.</summary>
    public float InitialCooldownTime = 2;

    /// <summary>The cooldown after every <see cref="NumTimesBeforeCooldown"/> entries; 0 for none.</summary>
    public float CooldownTime;
    public int NumTimesBeforeCooldown = 3;

    private float nextActiveTime;
    private int numTimesActivated;

    public NpcEntityAIAgent Agent { get; private set; } = null!;

    /// <summary>The last score, before and after weighting.</summary>
    public float Value { get; private set; }
    public float Value_Weight { get; private set; }

    public bool IsInCooldown => nextActiveTime > Clock.Time;

    public virtual bool CanEnterSameAIOption => Npc.IsIdle;

    protected NpcEntity Npc => Agent.NpcEntity;

    protected override void OnCreate()
    {
        Agent = Require<NpcEntityAIAgent>();
        ResetState();
    }

    public virtual void ResetState()
    {
        numTimesActivated = 0;
        nextActiveTime = Clock.Time + InitialCooldownTime;
    }

    public float Evaluate()
    {
        Value = Score();
        return Value_Weight = Value * Weight;
    }

    public void Enter()
    {
        if (++numTimesActivated >= NumTimesBeforeCooldown)
        {
            numTimesActivated = 0;
            if (CooldownTime > 0)
                SetCooldown();
        }

        Act();
    }

    public virtual void Exit()
    {
    }

    public void SetCooldown() => nextActiveTime = Clock.Time + CooldownTime;

    protected static float When(bool condition) => NpcEntityAIAgent.Score(condition);

    /// <summary>How much the option appeals right now, from 0 to 1.</summary>
    protected abstract float Score();

    protected abstract void Act();
}
