namespace Tamberlow.Game.Npc;

/// <summary>A boss's special move. The boss starts it, runs it every frame until it is done, and stops it.</summary>
public abstract class BossAbility : Component
{
    public AbilityBoss BossEntity { get; private set; } = null!;

    public bool IsDone { get; set; }

    /// <summary>The boss has something better to do, and need not see the ability through.</summary>
    public virtual bool CanBeBrokenOff => false;

    public virtual void Setup(AbilityBoss boss) => BossEntity = boss;

    /// <summary>Starts a use afresh.</summary>
    public virtual void Initialize(AbilityBoss boss)
    {
        BossEntity = boss;
        IsDone = false;
    }

    public abstract void UpdateAbility();

    /// <summary>Called however a use ends: done, or cut short by a freeze or by death.</summary>
    public virtual void Stop()
    {
    }

    /// <summary>Ends a use that its template does not allow, which would otherwise never end.</summary>
    public void GiveUp(string reason)
    {
        Utils.ConsoleLogError($"{GetType().Name} of {BossEntity.SceneObject.Name} {reason}.");
        IsDone = true;
    }
}
