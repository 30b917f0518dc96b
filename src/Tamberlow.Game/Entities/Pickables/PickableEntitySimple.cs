/*
 * Keeps an item in place with no rigid body or flight of its own: PickUp runs the shared
 * ItemPickup rule, then Kill plays the death effects and returns the object to the pool. OnEnable
 * readies it for the next use.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Loot that floats where it was placed until the hero touches it.</summary>
public class PickableEntitySimple : Component
{
    public required ItemSO ItemSO;
    [SoundKey] public string? DeathSfx;
    [TemplateKey] public string? DeathVfx = "Particles/Death_Enemy";
    public Vector2 DeathVfxOffset;

    private bool triggered;
    private float enableColliderTime;

    public Collider? Collider2d { get; private set; }

    public virtual Vector2 DeathVfxPosition => Position + DeathVfxOffset;

    protected override void OnEnable()
    {
        triggered = false;
        enableColliderTime = Clock.Time + ItemPickup.Delay;
    }

    protected override void OnStart()
    {
        Collider2d = Get<Collider>();
        Utils.Preload(ItemSO.PerformActionVfx);
    }

    /// <summary>Uses the item up, also when its action fails.</summary>
    public void PickUp(SimpleEntity? simpleEntity)
    {
        if (triggered || !IsLive || enableColliderTime > Clock.Time || simpleEntity is not Entity taker)
            return;
        triggered = ItemPickup.Use(ItemSO, taker, Position, Collider2d);
        Kill();
    }

    public void Kill()
    {
        // The effects are left out when the game isn't active or the object is already switched
        // off, but it goes back to the pool either way.
        if (GameManager.Me.IsGameActive && SceneObject.IsActive)
        {
            Utils.PlaySfx(DeathSfx);
            Utils.PlayVfx(DeathVfx, DeathVfxPosition);
        }

        Utils.ReturnToPool(SceneObject);
    }
}
