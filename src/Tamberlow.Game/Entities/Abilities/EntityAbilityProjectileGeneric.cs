namespace Tamberlow.Game.Entities;

/// <summary>An ability that is paid for like a projectile but runs an entity action instead.</summary>
public sealed class EntityAbilityProjectileGeneric : EntityAbilityProjectile
{
    public EntityActionBase? EntityAction;

    public override void Activate(Vector2 position)
    {
        PlayCastSound();
        DecrementQuorbs();
        EntityAction?.DoAction(SimpleEntity, this);
    }
}
