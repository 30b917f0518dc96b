namespace Tamberlow.Game.Npc;

/// <summary>What the four world bosses share: their start without a spawner, and their own lines.</summary>
public abstract class EnemyBoss : NpcEntity
{
    public string[] MeleeTaunts = ["TOO EASY!", "HA HA HA HA!", "I'M BORED!"];
    public string[] StunTexts = ["!!!", "$%%!!", "OUCH!!"];

    protected abstract string RangedAnimation { get; }

    protected override void OnCreate()
    {
        IsBossNpc = true;
        base.OnCreate();
    }

    protected override void OnStart()
    {
        // A boss is part of its level, so the pool never readies it.
        OnGetFromPoolBeforeCallback();
        base.OnStart();
        NpcEntityCombat.RangedAttackAnimation = RangedAnimation;
        NpcEntityEmotes.SetIdleTexts(null);
        NpcEntityEmotes.SetStunTexts(StunTexts);
        NpcEntityEmotes.SetMeleeTaunts(MeleeTaunts);
    }

    protected override void MainIdleState_Enter()
    {
        base.MainIdleState_Enter();
        NpcEntityTarget.CheckForTargetWithRaycast(true);
    }
}
