namespace Tamberlow.Game.UI;

/// <summary>A minus and a plus button of the touch layout editor, stepping a value round its range.</summary>
public abstract class TouchControlStepper : Component
{
    /// <summary>Half a step: tenths do not add up exactly, so only a clear overshoot wraps round.</summary>
    private const float WrapTolerance = 0.05f;

    public required Button IncreaseButton;
    public required Button DecreaseButton;

    public abstract void OnIncreaseButtonClicked();

    public abstract void OnDecreaseButtonClicked();

    protected static float Wrap(float value, float min, float max) =>
        value > max + WrapTolerance ? min : value < min - WrapTolerance ? max : Math.Clamp(value, min, max);

    protected override void OnCreate()
    {
        IncreaseButton.Clicked += OnIncreaseButtonClicked;
        DecreaseButton.Clicked += OnDecreaseButtonClicked;
    }
}
