/*
 * Lets the hero's clips play the footstep sound and change the weapon's sprite order; the order
 * calls do nothing while no melee ability is equipped.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Receives the events of the hero's animation clips.</summary>
public class PlayerAnimationEvents : EntityComponentBase
{
    public void SfxFootstep() => Utils.PlaySfx("Footstep");

    public void SetWeaponSpriteOrder(int order) => Entity.Combat.EquippedMeleeAbility?.SetWeaponSpriteOrder(order);

    public void ResetWeaponSpriteOrder() => Entity.Combat.EquippedMeleeAbility?.ResetWeaponSpriteOrder();
}
