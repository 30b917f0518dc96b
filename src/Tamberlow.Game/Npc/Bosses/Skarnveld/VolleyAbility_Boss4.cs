/*
 * Times the attacks of its subclasses: once the approach is over it waits InitialDelay, then calls
 * Attack whenever Volleys grants a turn, RuntimeDelay apart. OnCreate must run before Initialize,
 * which already uses Volleys.
 */
namespace Tamberlow.Game.Npc;

/// <summary>An ability of Skarnveld's that ends after a number of cannon volleys.</summary>
public abstract class VolleyAbility_Boss4(int volleysPerUse) : BossAbilityBase_Boss4
{
    public float InitialDelay = 1;
    public float RuntimeDelay = 2;
    public AutoInteractableCannonFire[] FireCannons = [];

    public int NumFired => Volleys.NumFired;

    protected CannonVolleys Volleys { get; private set; } = null!;

    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        Volleys.InitFireCannons(FireCannons);
    }

    protected override void OnCreate() => Volleys = new CannonVolleys(this, volleysPerUse);

    protected override void StartAbility() => Volleys.StartIn(InitialDelay);

    protected override void UpdateStartedAbility()
    {
        if (Volleys.TryTakeTurn(RuntimeDelay))
            Attack();
    }

    /// <summary>
    /// May fire at once or, as the dragon's abilities do, start a clip whose event fires later.
    /// </summary>
    protected abstract void Attack();
}
