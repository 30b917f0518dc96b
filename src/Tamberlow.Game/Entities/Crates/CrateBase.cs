/*
 * Turns incoming hits into a throttled count; health is made immune to damage, so the subclass
 * must decide in OnHit when the crate dies.
 */
namespace Tamberlow.Game.Entities;

/// <summary>A breakable that counts hits instead of losing health.</summary>
public abstract class CrateBase : BreakableEntity
{
    private const float HitInterval = 0.4f;

    private int numTimesHit;
    private float nextHitTime;

    protected override void OnCreate()
    {
        base.OnCreate();
        Health.ImmuneToDamage = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        numTimesHit = 0;
        nextHitTime = 0;
    }

    /// <summary>
    /// SimpleEntityHealth.Damage calls this before its invincibility and dodge checks, so a hit
    /// refused there still counts.
    /// </summary>
    public override void OnPreDamageReceived(DamageStats damageStats)
    {
        if (!GameManager.Me.IsGameActive || Health.IsDead || Clock.Time < nextHitTime)
            return;
        nextHitTime = Clock.Time + HitInterval;
        Utils.PlaySfx(DamageSfx);
        OnHit(++numTimesHit);
    }

    protected abstract void OnHit(int hitsTaken);
}
