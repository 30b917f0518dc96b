namespace Tamberlow.Engine.UI;

/// <summary>A value between two limits, set by dragging or by pushing left and right, and confirmed in place.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private const int StepsInRange = 10;

    private float value;

    // Until then the value comes from content, and is no change to report.
    private bool created;

    public event Action<float>? Changed;

    /// <summary>Raised by the confirm key or pad button while the slider is selected.</summary>
    public event Action? Submitted;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>The change for one push; when 0, one for whole numbers and otherwise a tenth of the range.</summary>
    public float Step { get; set; }

    public Image? Fill { get; set; }

    /// <summary>Slides from one end of its parent's rectangle to the other.</summary>
    public UiRect? Handle { get; set; }

    public float Value
    {
        get => Limit(value);
        set
        {
            var before = Value;
            this.value = value;
            if (created && Value != before)
                Changed?.Invoke(Value);
        }
    }

    internal override bool Sinks => false;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    // Only keys and pad confirm it: a click on the slider only sets its value.
    public override void OnSubmit()
    {
        base.OnSubmit();
        if (IsUsable)
            Submitted?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
        {
            var track = UiTree.ScreenRectOf(Handle?.SceneObject.Parent ?? SceneObject);
            Value = Mathx.Lerp(Min, Max, Mathx.InverseLerp(track.Min.X, track.Max.X, pointer.Position.X));
        }
    }

    internal override bool TakesDirection(Vector2 direction)
    {
        float usualStep = WholeNumbers ? 1 : (Max - Min) / StepsInRange;
        Value += direction.X * (Step > 0 ? Step : usualStep);
        return direction.X != 0;
    }

    protected override void OnCreate() => created = true;

    protected override void OnLateUpdate()
    {
        var fraction = Mathx.InverseLerp(Min, Max, Value);
        Fill?.FillAmount = fraction;
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(fraction, 0.5f);
    }

    // Applied on reading, so that content may give the value before the limits.
    private float Limit(float raw) => Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(raw) : raw));
}
