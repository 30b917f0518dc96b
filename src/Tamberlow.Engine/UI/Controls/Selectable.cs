namespace Tamberlow.Engine.UI;

/// <summary>A control that pointer, keyboard and pad can select and work.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, ISubmitHandler
{
    /// <summary>Real seconds for which a key press shows the pressed look.</summary>
    private const float KeyPressTime = 0.1f;

    private bool pointerDown;
    private float pressedUntil;

    public bool Interactable { get; set; } = true;

    /// <summary>Off for a control that only the pointer works, such as a pause button shown during play.</summary>
    public bool Navigable { get; set; } = true;

    public Selectable? Up { get; set; }

    public Selectable? Down { get; set; }

    public Selectable? Left { get; set; }

    public Selectable? Right { get; set; }

    /// <summary>The picture that shows the control's state; the one on its own object when not set.</summary>
    public Image? Target { get; set; }

    public Sprite? SelectedSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    /// <summary>A nine-slice frame drawn round the control while it is selected.</summary>
    public Sprite? Cursor { get; set; }

    [SoundKey]
    public string? ClickSound { get; set; }

    [SoundKey]
    public string? MoveSound { get; set; }

    public bool IsSelected => Focus.Selected == SceneObject;

    public bool IsPressed => Interactable && (pointerDown || Clock.RealTime < pressedUntil);

    /// <summary>Whether the player can work the control now, all groups, canvases and modals considered.</summary>
    public bool IsUsable => IsLive && Interactable && IsOpen(SceneObject) && UiSystem.Current.Admits(SceneObject);

    /// <summary>The control's rectangle on the screen, in pixels from its top left.</summary>
    public Rect ScreenRect => UiTree.ScreenRectOf(SceneObject);

    /// <summary>Whether what is on the control sinks with it when it is pressed.</summary>
    internal virtual bool Sinks => IsPressed && PressedSprite is not null;

    private protected virtual Sprite? StateSprite =>
        !Interactable ? DisabledSprite
        : IsPressed ? PressedSprite ?? SelectedSprite
        : IsSelected ? SelectedSprite : null;

    public void Select() => Focus.Selected = SceneObject;

    /// <summary>Works the control as the player would; nothing happens when the player could not.</summary>
    public void Click()
    {
        if (IsUsable)
        {
            UiSystem.Current.Play(ClickSound);
            Activate();
        }
    }

    /// <summary>The control that a push in one of the four directions leads to.</summary>
    public Selectable? Neighbour(Vector2 direction)
    {
        var chosen = direction.Y > 0 ? Up : direction.Y < 0 ? Down : direction.X < 0 ? Left : Right;
        return chosen is { IsUsable: true } ? chosen : Navigation.Next(UiSystem.Current.Controls, this, direction);
    }

    public virtual void OnPointerDown(PointerEvent pointer) => pointerDown = IsUsable;

    public void OnPointerUp(PointerEvent pointer) => pointerDown = false;

    public virtual void OnSubmit()
    {
        pressedUntil = Clock.RealTime + KeyPressTime;
        Click();
    }

    /// <summary>Lets the control use a push itself, in place of moving the selection.</summary>
    internal virtual bool TakesDirection(Vector2 direction) => false;

    internal void ShowState() => (Target ?? Get<Image>())?.StateSprite = StateSprite;

    private protected virtual void Activate()
    {
    }

    protected override void OnEnable() => UiSystem.Current.Controls.Add(this);

    protected override void OnDisable()
    {
        (pointerDown, pressedUntil) = (false, 0);
        UiSystem.Current.Controls.Remove(this);
    }

    private static bool IsOpen(SceneObject? node) =>
        node is null
        || (node.Get<CanvasGroup>() is not { Interactable: false }
            && node.Get<Canvas>() is not { Enabled: false }
            && IsOpen(node.Parent));
}
