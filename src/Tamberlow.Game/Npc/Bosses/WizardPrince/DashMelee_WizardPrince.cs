namespace Tamberlow.Game.Npc;

/// <summary>Sweeps the boss across its arena, from whichever end, hurting the hero on the way.</summary>
public sealed class DashMelee_WizardPrince() : BossTouchAbility(BossHitBox.DashDamage)
{
    public float DashSpeed = 8;
    public required SceneObject DashStartPos;
    public required SceneObject DashEndPos;
    public required SceneObject ArenaCenterPos;

    private ArenaSweep sweep = null!;

    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        sweep.Start();
    }

    public override void UpdateAbility() => sweep.UpdateState();

    protected override void OnCreate() =>
        sweep = new ArenaSweep(this, DashHitBox, DashStartPos, DashEndPos, ArenaCenterPos, DashSpeed);
}
