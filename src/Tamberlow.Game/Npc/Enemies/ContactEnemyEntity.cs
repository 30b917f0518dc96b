namespace Tamberlow.Game.Npc;

/// <summary>A small enemy that hurts whoever touches it, friend or foe, and bursts when the hit lands.</summary>
public abstract class ContactEnemyEntity : Entity
{
    private const int ContactDamage = 35;

    protected override void OnLateUpdate() => View.UpdateGeneralSprite();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Health.IsDead && Utils.IsPlayerOrEnemy(other, out Entity? entity) && Hurts(entity)
            && entity.Health.Damage(ContactDamage, new DamageStats(this, ContactDamage, AttackTypes.Melee)))
        {
            Kill();
        }
    }

    protected virtual bool Hurts(Entity entity) => entity != this;
}
