namespace Tamberlow.Game.Npc;

/// <summary>An ability that hurts by touch. Its hit box is on its own object, and never outlasts a use.</summary>
public abstract class BossTouchAbility(int damage) : BossAbility
{
    public required Collider DashHitBox;

    public void ActivateDashHitBox(bool isOn) => DashHitBox.Enabled = isOn;

    public override void Stop() => ActivateDashHitBox(false);

    protected override void OnEnable() => Stop();

    protected override void OnTriggerEnter(Collider other) => BossHitBox.Strike(BossEntity, other, damage);
}
