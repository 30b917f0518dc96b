/*
 * Leaves the movement to an ArenaSweep, which starts and updates only after the base class has
 * finished its approach. Whatever enters the trigger goes to BossHitBox.Strike, and the hit box is
 * off from enabling until the sweep needs it.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Skarnveld's sweep across the summit.</summary>
public sealed class BossAbility_DashMelee_Boss4_Skarnveld : BossAbilityBase_Boss4
{
    public required Collider DashHitBox;
    public required SceneObject DashStartPos;
    public required SceneObject DashEndPos;
    public required SceneObject ArenaCenterPos;

    private ArenaSweep sweep = null!;

    public override void Stop() => DashHitBox.Enabled = false;

    /// <summary>
    /// DashSpeed is copied here once, so changing it later alters the approach but not the sweep.
    /// </summary>
    protected override void OnCreate() =>
        sweep = new ArenaSweep(this, DashHitBox, DashStartPos, DashEndPos, ArenaCenterPos, DashSpeed);

    protected override void OnEnable() => Stop();

    protected override void OnTriggerEnter(Collider other) =>
        BossHitBox.Strike(BossEntity, other, BossHitBox.DashDamage);

    protected override void StartAbility() => sweep.Start();

    protected override void UpdateStartedAbility() => sweep.UpdateState();
}
