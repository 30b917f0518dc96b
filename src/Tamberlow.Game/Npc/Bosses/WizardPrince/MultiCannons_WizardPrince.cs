/*
 * Initialize hands the cannons to a CannonVolleys and starts its timer; UpdateAbility then acts
 * only on updates where a turn is granted. OnCreate must come first, since it makes the object
 * that the other members use.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Fires four volleys from a row of cannons that moves over the hero before each.</summary>
public sealed class MultiCannons_WizardPrince : BossAbility
{
    private const int VolleysPerUse = 4;

    public float InitialDelay = 1;
    public float RuntimeDelay = 2;
    public required SceneObject MultiCannonContainer;
    public AutoInteractableCannonFire[] FireCannons = [];

    private CannonVolleys volleys = null!;

    public int NumFired => volleys.NumFired;

    public override bool CanBeBrokenOff => volleys.GivesWayToMelee;

    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        volleys.InitFireCannons(FireCannons);
        volleys.StartIn(InitialDelay);
    }

    public override void UpdateAbility()
    {
        if (!volleys.TryTakeTurn(RuntimeDelay))
            return;

        // The row has to move before it fires, or the volley would leave from the place chosen for
        // the previous one.
        CannonVolleys.SetCannonContainerPos(MultiCannonContainer);
        volleys.ActivateFireCannons();
    }

    protected override void OnCreate() => volleys = new CannonVolleys(this, VolleysPerUse);
}
