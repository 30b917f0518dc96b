namespace Tamberlow.Game.UI;

/// <summary>Sets the size of the left or the right group of touch controls.</summary>
public sealed class TouchControlScaleHandler : TouchControlStepper
{
    public const float MIN_SCALE = 0.5f;
    public const float MAX_SCALE = 1.5f;
    private const float SCALE_INCREMENT = 0.1f;

    public required Text ScaleText;
    public required SceneObject ScaleTargetGo;
    public SceneObject? JoystickGo;

    public float Scale { get; private set; }

    public void Initialize(float initialScale) => SetScale(initialScale);

    public void SetScale(float scale)
    {
        Scale = Wrap(scale, MIN_SCALE, MAX_SCALE);
        ScaleTargetGo.LocalScale = new Vector2(Scale);
        JoystickGo?.LocalScale = new Vector2(Scale);
        ShowScale();
    }

    public override void OnIncreaseButtonClicked() => SetScale(Scale + SCALE_INCREMENT);

    public override void OnDecreaseButtonClicked() => SetScale(Scale - SCALE_INCREMENT);

    // Again as the editor opens, in case the language changed since the last step.
    protected override void OnEnable() => ShowScale();

    private void ShowScale() => ScaleText.Value = Words.Of("touch_scale", $"{Scale * 100:0.}");
}
