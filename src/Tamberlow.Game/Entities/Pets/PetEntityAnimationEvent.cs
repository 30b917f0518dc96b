namespace Tamberlow.Game.Entities;

/// <summary>Passes the shot of a pet's "Attack" clip on to the pet.</summary>
public sealed class PetEntityAnimationEvent : Component
{
    public required PetEntity PetEntity;

    public void RangedAttack() => PetEntity.RangedAttack();
}
