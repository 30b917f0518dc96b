namespace Tamberlow.Game.Entities;

/// <summary>A part of an entity, on the entity's own object or below it.</summary>
public class EntityComponentBase : Component
{
    private SimpleEntity? simpleEntity;

    /// <summary>The owner. Looked up on demand, because parts are created in any order.</summary>
    public SimpleEntity SimpleEntity =>
        simpleEntity.Exists() ? simpleEntity : (simpleEntity = GetInParents<SimpleEntity>())!;

    // A part reads the view of its owner that it was written for; each is null for an owner of another class.
    public Entity Entity => (SimpleEntity as Entity)!;

    public NpcEntity NpcEntity => (SimpleEntity as NpcEntity)!;

    public PlayerEntity PlayerEntity => (SimpleEntity as PlayerEntity)!;

    public ProjectileEntity ProjectileEntity => (SimpleEntity as ProjectileEntity)!;

    public PetEntity PetEntity => (SimpleEntity as PetEntity)!;

    /// <summary>Makes the part as new; the owner calls it on every fetch from the pool.</summary>
    public virtual void ResetState()
    {
    }

    public virtual void Initialize()
    {
    }

    public virtual void UpdateComponent()
    {
    }
}
