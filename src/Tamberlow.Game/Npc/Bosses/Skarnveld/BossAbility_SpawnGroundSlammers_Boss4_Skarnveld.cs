namespace Tamberlow.Game.Npc;

/// <summary>Fires four volleys from a row of cannons that moves over the hero before each.</summary>
public sealed class BossAbility_SpawnGroundSlammers_Boss4_Skarnveld() : VolleyAbility_Boss4(volleysPerUse: 4)
{
    public required SceneObject MultiCannonContainer;

    public override bool CanBeBrokenOff => Volleys.GivesWayToMelee;

    protected override void Attack()
    {
        CannonVolleys.SetCannonContainerPos(MultiCannonContainer);
        Volleys.ActivateFireCannons();
    }
}
