/*
 * Shows each mana report as a bar, a number and a picture, and pulses the block. A TrailingBar
 * moves the widths: OnManaChanged sets it, and OnLateUpdate lets the drain bar catch up.
 */
namespace Tamberlow.Game.UI;

/// <summary>The HUD's mana block: changes its look when mana is low and shakes when there is too little.</summary>
public class UIPlayerManaBar : Component
{
    private const float TIME_BEFORE_DRAIN_BAR_UPDATE = 0.5f;
    private const float DRAIN_BAR_UPDATE_TIME = 1f;
    private const float SHAKE_COOLDOWN_TIME = 1f;
    private const float ShakeScale = 1.6f;

    public required UITransformScaleAnimateCoroutine PlayerManaParentTransformAnimator;
    public required UiRect PlayerManaBarParentRectTransform;
    public required UiRect PlayerManaBarRectTransform;
    public required UiRect PlayerManaBarDrainRectTransform;
    public required Text PlayerManaText;
    public required Image ManaBarImage;
    public required Sprite NormalSprite;
    public required Sprite ManaLowSprite;

    private TrailingBar? manaBar;
    /// <summary>
    /// Shared by all requests to shake: after one at 10 s, those before 11 s are dropped.
    /// </summary>
    private float lastShakeTime;

    // Made on demand: the hero may report his mana before the HUD is first shown.
    private TrailingBar ManaBar => manaBar ??= new TrailingBar(
        PlayerManaBarRectTransform,
        PlayerManaBarDrainRectTransform,
        PlayerManaBarParentRectTransform.Size.X,
        TIME_BEFORE_DRAIN_BAR_UPDATE,
        DRAIN_BAR_UPDATE_TIME);

    /// <summary>
    /// Uses the field, not the property, so no bar is made before the first report.
    /// </summary>
    protected override void OnLateUpdate() => manaBar?.Update();

    public void OnManaChanged(int mana, int maxMana, float manaNormalized)
    {
        // With a full width of 200, a fall from 1 to 0.4 puts the bar at 80 at once. The drain bar
        // stays at 200 for half a second, then takes a second to reach 80.
        ManaBar.Set(manaNormalized);
        PlayerManaText.Value = $"{mana}/{maxMana}";
        // Exactly LOW_MANA still counts as normal.
        ManaBarImage.Sprite = mana < C.LOW_MANA ? ManaLowSprite : NormalSprite;
        PlayerManaParentTransformAnimator.AnimateScale();
    }

    public void ShakeManaBar()
    {
        if (Clock.Time - lastShakeTime < SHAKE_COOLDOWN_TIME)
            return;

        lastShakeTime = Clock.Time;
        PlayerManaParentTransformAnimator.AnimateScale(ShakeScale);
    }
}
