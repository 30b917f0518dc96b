namespace Tamberlow.Game.Npc;

/// <summary>The timing and firing of a boss's cannons, whose shots pass through its own side.</summary>
public sealed class CannonVolleys(BossAbility ability, int volleysPerUse)
{
    private AutoInteractableCannonFire[] cannons = [];
    private float nextRunTime;

    public int NumFired { get; private set; }

    /// <summary>The hero has come within reach, after at least one volley.</summary>
    public bool GivesWayToMelee => NumFired > 0 && ability.BossEntity.IsMeleeAvailable;

    public static void SetCannonContainerPos(SceneObject container)
    {
        if (PlayerManager.Me.SinglePlayerEntity is { } hero && hero.Exists())
            container.SetPositionX(hero.SceneObject);
    }

    public void InitFireCannons(AutoInteractableCannonFire[] fireCannons)
    {
        cannons = fireCannons;
        NumFired = 0;
        if (cannons.Length == 0)
            ability.GiveUp("has no cannons");
        foreach (var cannon in cannons)
            cannon.ProjectileLoadedCallback = OnProjectileLoaded;
    }

    public void StartIn(float seconds) => nextRunTime = Clock.Time + seconds;

    /// <summary>True when a volley's time has come; the next is then <paramref name="delay"/> away.</summary>
    public bool TryTakeTurn(float delay)
    {
        if (Clock.Time < nextRunTime)
            return false;

        StartIn(delay);
        return true;
    }

    public void ActivateFireCannons()
    {
        if (cannons.Length == 0)
            return;

        foreach (var cannon in cannons)
            cannon.Trigger(true);
        ability.BossEntity.PlayCustomSound("Fireballs");
        ability.IsDone = ++NumFired >= volleysPerUse;
    }

    private static void OnProjectileLoaded(ProjectileEntity shot) =>
        shot.ContactFilter = new ContactFilter(ProjectileEntity.GetDamageLayerMaskWithoutEnemy());
}
