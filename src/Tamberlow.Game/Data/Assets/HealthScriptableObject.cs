/*
 * Keeps the last reported health value and passes changes in health, death and ranged ability on
 * to whoever subscribes to the shared asset.
 */
namespace Tamberlow.Game.Data;

/// <summary>An event channel for a fighter's health and ranged ability.</summary>
public sealed class HealthScriptableObject : DataAsset
{
    public float HealthNormalized;

    public event Action<float>? HealthChanged;

    public event Action? Died;

    public event Action<Sprite?>? RangedAbilityEquipped;

    public void OnHealthChanged(float healthNormalized)
    {
        // Stored before the event is raised, so a listener reading the field sees the new value.
        HealthNormalized = healthNormalized;
        HealthChanged?.Invoke(healthNormalized);
    }

    public void OnDied() => Died?.Invoke();

    public void OnRangedAbilityEquipped(Sprite? sprite) => RangedAbilityEquipped?.Invoke(sprite);
}
