/*
 * Shows, hides and animates the wizard for LootManager, which sets Position before calling Show,
 * because the puff of smoke and the facing depend on it.
 */
namespace Tamberlow.Game.Data;

/// <summary>The wizard's figure that appears in a level to hand out loot.</summary>
public sealed class OstrevaneLootMaster : Component
{
    private const float FacesLeftBeyondX = 1;

    public required SceneObject LootSpawnPoint;
    [Setting] private Animator animator = null!;

    public void PlayAnim(string key) => animator.CrossFade(key, EntityView.DefaultTransition);

    public void PlayAttackAnimation() => PlayAnim("Attack");

    public void Show(bool show)
    {
        // Compared before SetActive changes it, so hiding a hidden wizard makes no smoke.
        if (show != SceneObject.ActiveSelf)
            Utils.PlayVfx("Particles/Death_Enemy", Position + Direction.Up);
        SceneObject.SetActive(show);
        if (show)
            PlayAnim("Idle");
        SceneObject.LocalScale = new Vector2(Position.X > FacesLeftBeyondX ? -1 : 1, 1);
    }
}
