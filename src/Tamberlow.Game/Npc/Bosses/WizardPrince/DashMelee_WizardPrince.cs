namespace Tamberlow.Game.Npc;

/// <summary>Sweeps the boss across its arena, from whichever end, hurting the hero on the way.</summary>
public sealed class DashMelee_WizardPrince : BossAbility
{
    public required Collider DashHitBox;
    public float DashSpeed = 8;
    public required SceneObject DashStartPos;
    public required SceneObject DashEndPos;
    public required SceneObject ArenaCenterPos;

    private ArenaSweep sweep = null!;

    public void ActivateDashHitBox(bool isOn) => DashHitBox.Enabled = isOn;

    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        sweep.Start();
    }

    public override void UpdateAbility() => sweep.UpdateState();

    public override void Stop() => ActivateDashHitBox(false);

    protected override void OnCreate() =>
        sweep = new ArenaSweep(this, DashHitBox, DashStartPos, DashEndPos, ArenaCenterPos, DashSpeed);

    protected override void OnEnable() => Stop();

    protected override void OnTriggerEnter(Collider other) =>
        BossHitBox.Strike(BossEntity, other, BossHitBox.DashDamage);
}
