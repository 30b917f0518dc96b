namespace Tamberlow.Engine.UI;

/// <summary>One line that the player types. A click or confirm starts typing, Enter submits, Escape stops.</summary>
public sealed class TextField : Selectable, IDeselectHandler
{
    private const float BlinkPeriod = 1;

    /// <summary>Shows the value; its parent's rectangle is the room that it has.</summary>
    public required Text Label;

    private long startFrame;

    public event Action<string>? Submitted;

    public string Value { get; set => field = value ?? ""; } = "";

    public int MaxLength { get; set; } = 120;

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>Blinks while the player types.</summary>
    public Graphic? Caret { get; set; }

    public bool IsEditing { get; private set; }

    public void BeginEditing()
    {
        Select();
        SetEditing(true);
    }

    public void OnDeselect() => SetEditing(false);

    private protected override void Activate()
    {
        startFrame = Clock.Frame;
        SetEditing(true);
    }

    protected override void OnDisable()
    {
        SetEditing(false);
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        // The key that started the typing is not part of it.
        if (IsEditing && Clock.Frame != startFrame)
            ReadKeys();

        Label.Value = Value;
        Placeholder?.SetActive(Value.Length == 0 && !IsEditing);
        Caret?.Enabled = IsEditing && Mathx.Repeat(Clock.RealTime, BlinkPeriod) < BlinkPeriod / 2;
        if (Label.Get<UiRect>() is { } rect)
        {
            var hidden = Label.PreferredSize.X + (Caret?.Get<UiRect>()?.Size.X ?? 0) + 1 - rect.ParentArea.Width;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = -Math.Max(0, hidden) };
        }
    }

    private void ReadKeys()
    {
        foreach (var character in Keyboard.TypedText)
        {
            if (character == '\b' && Value.Length > 0)
                Value = Value[..^1];
            else if (!char.IsControl(character) && Value.Length < MaxLength)
                Value += character;
        }

        if (Keyboard.Pressed(Key.Escape) || Keyboard.Pressed(Key.Up) || Keyboard.Pressed(Key.Down))
            SetEditing(false);
        else if (Keyboard.Pressed(Key.Enter))
            Submitted?.Invoke(Value);
    }

    private void SetEditing(bool editing)
    {
        if (editing != IsEditing)
            Keyboard.Captured = IsEditing = editing;
    }
}
