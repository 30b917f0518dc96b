namespace Tamberlow.Game.Level;

/// <summary>Wounds the hero, and kills an enemy, each time one enters its trigger.</summary>
public sealed class Spike : Component
{
    /// <summary>The hero's damage in place of the usual, when above 0.</summary>
    public int OverrideDamageAmount;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Utils.IsPlayerOrEnemy(other, out var entity))
        {
            var amount = entity.IsPlayer ? DamageTo(entity) : entity.Health.Health;
            entity.Health.Damage(amount, new DamageStats(null, amount, AttackTypes.Spikes));
        }
    }

    private int DamageTo(Entity hero)
    {
        var amount = OverrideDamageAmount > 0 ? OverrideDamageAmount : C.DAMAGE_SPIKES;
        var share = hero.Stats.GetStat(EntityStatTypes.ObstacleDamageReduction);
        return share > 0 ? Mathx.RoundToInt(share * amount) : amount;
    }
}
