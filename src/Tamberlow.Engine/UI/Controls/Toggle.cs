namespace Tamberlow.Engine.UI;

/// <summary>A control that is on or off: a check box, or one of a group of tabs.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    // Until then the value comes from content, and is no change to report.
    private bool created;

    public event Action<bool>? Changed;

    public ToggleGroup? Group { get; set; }

    /// <summary>Active only while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public Sprite? OnSprite { get; set; }

    public bool IsOn { get => isOn; set => Set(value, notify: created); }

    private protected override Sprite? StateSprite =>
        isOn && Interactable && OnSprite is not null ? OnSprite : base.StateSprite;

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    private protected override void Activate() => IsOn = !isOn || Group is { AllowSwitchOff: false };

    protected override void OnCreate()
    {
        created = true;
        if (isOn && Group is not null)
        {
            isOn = Group.Current is not { isOn: true } other || other == this;
            Group.Current = isOn ? this : Group.Current;
        }
    }

    protected override void OnStart() => Mark?.SetActive(isOn);

    private void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;

        isOn = on;
        Mark?.SetActive(on);
        if (on && Group is not null)
        {
            var previous = Group.Current;
            Group.Current = this;
            if (previous != this)
                previous?.Set(false, notify);
        }

        if (notify)
            Changed?.Invoke(on);
    }
}
