/*
 * Turns a rate of damage into whole hits: OnBuffTick adds up fractions for the health that
 * StartDamaging stored, and does nothing until a subclass has called that method.
 */
namespace Tamberlow.Game.Entities;

/// <summary>A buff that gathers damage every frame and deals it about once a second.</summary>
public abstract class DamageOverTimeBuff(string vfxPath, float damagePerSecond)
    : BuffBase(vfxPath, new Vector2(0, 0.5f))
{
    private float damagePerSecond = damagePerSecond;
    private float damageAccumulator;
    private SimpleEntityHealth? targetHealth;

    public void SetProperties(float damagePerSecond) => this.damagePerSecond = damagePerSecond;

    protected void StartDamaging(SimpleEntity target)
    {
        targetHealth = target.Health;
        damageAccumulator = 0;
    }

    protected override void OnBuffTick()
    {
        if (targetHealth == null)
            return;

        damageAccumulator += damagePerSecond * Clock.Delta;
        var damage = Mathx.FloorToInt(damageAccumulator);
        // Waits for a second's worth and at least one whole point: at 2.5 a second, 2.5 deals 2
        // and carries 0.5 over, while at 0.5 a second the first point falls after two seconds.
        if (damageAccumulator < damagePerSecond || damage == 0)
            return;

        damageAccumulator -= damage;
        targetHealth.Damage(damage, new DamageStats(attackerOwnerEntity, damage, AttackTypes.Buff));
    }
}
