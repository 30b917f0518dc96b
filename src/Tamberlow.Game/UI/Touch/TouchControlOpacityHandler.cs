/*
 * Keeps one opacity and applies it to all its canvas groups and to the label. Both buttons and the
 * stored value go through SetOpacity, so they share the same range and wrapping.
 */
namespace Tamberlow.Game.UI;

/// <summary>Sets how see-through the touch controls are.</summary>
public sealed class TouchControlOpacityHandler : TouchControlStepper
{
    public const float MIN_OPACITY = 0f;
    public const float MAX_OPACITY = 1f;
    private const float OPACITY_INCREMENT = 0.1f;

    public required Text OpacityText;
    public CanvasGroup[] CanvasGroups = [];

    public float Opacity { get; private set; }

    public void Initialize(float initialOpacity) => SetOpacity(initialOpacity);

    public void SetOpacity(float opacity)
    {
        // From 1, a step up gives 1.1, past the 1.05 limit, and wraps to 0; from 0, a step down
        // wraps to 1. A sum just over 1 is clamped to 1.
        Opacity = Wrap(opacity, MIN_OPACITY, MAX_OPACITY);
        ShowOpacity();
        SetCanvasGroupOpacity();
    }

    public void SetCanvasGroupOpacity()
    {
        foreach (var group in CanvasGroups)
            group.Alpha = Opacity;
    }

    public override void OnIncreaseButtonClicked() => SetOpacity(Opacity + OPACITY_INCREMENT);

    public override void OnDecreaseButtonClicked() => SetOpacity(Opacity - OPACITY_INCREMENT);

    // Again as the editor opens, in case the language changed since the last step.
    protected override void OnEnable() => ShowOpacity();

    private void ShowOpacity() => OpacityText.Value = Words.Of("touch_opacity", $"{Opacity * 100:0.}");
}
