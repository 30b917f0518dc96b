/*
 * Shows each health report as a bar and a number, and pulses the block. A TrailingBar keeps the
 * lost part visible for a moment: OnHealthChanged sets it, and OnLateUpdate moves it on. The
 * counters and the ability's icon are only held here, and UIGameHUD writes to them directly.
 */
namespace Tamberlow.Game.UI;

/// <summary>The HUD's health block, which also holds the counters and the ranged ability's icon.</summary>
public class UIPlayerStats : Component
{
    private const float TIME_BEFORE_DAMAGE_BAR_UPDATE = 0.5f;
    private const float DAMAGE_BAR_UPDATE_TIME = 1f;

    public required UITransformScaleAnimateCoroutine PlayerHealthParentTransformAnimator;
    public required UiRect PlayerHealthBarParentRectTransform;
    public required UiRect PlayerHealthBarRectTransform;
    public required UiRect PlayerHealthBarDamageRectTransform;
    public required Text PlayerHealthText;
    public required Image RangedAbilityImage;
    public required Text RangedAbilityCount;
    public required UITransformScaleAnimateCoroutine AbilityImageScaleAnimator;
    /// <summary>
    /// Optional: without it, score changes show neither number nor smoke.
    /// </summary>
    public Text? ScoreText;
    public required SceneObject StatsContainerGo;
    public required Text QuorbText;
    public required Text CoinsText;
    public required Text ChestCountText;
    public required Text TreasureChestCountText;

    private TrailingBar? healthBar;

    // Made on demand: the hero may report his health before the HUD is first shown.
    private TrailingBar HealthBar => healthBar ??= new TrailingBar(
        PlayerHealthBarRectTransform,
        PlayerHealthBarDamageRectTransform,
        PlayerHealthBarParentRectTransform.Size.X,
        TIME_BEFORE_DAMAGE_BAR_UPDATE,
        DAMAGE_BAR_UPDATE_TIME);

    protected override void OnCreate() => ShowStatsContainerGo(true);

    protected override void OnLateUpdate() => healthBar?.Update();

    public void OnHealthChanged(int health, int maxHealth, float healthNormalized)
    {
        // A new report during the wait starts the delay again, and the damage bar jumps to the
        // width the health bar had just before.
        HealthBar.Set(healthNormalized);
        PlayerHealthText.Value = $"{health}/{maxHealth}";
        PlayerHealthParentTransformAnimator.AnimateScale();
    }

    public void OnScoreChanged(int score)
    {
        // The number is set before the smoke plays over it; SetScoreText alone changes it without
        // the effect.
        SetScoreText(score);
        if (ScoreText is not null)
            Utils.PlayVfx(C.VFX_UI_SMOKE_CRATE, ScoreText.Position);
    }

    public void SetScoreText(int score) => ScoreText?.Value = $"{score}";

    public void ShowStatsContainerGo(bool show) => StatsContainerGo.SetActive(show);
}
