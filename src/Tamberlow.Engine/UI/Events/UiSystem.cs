namespace Tamberlow.Engine.UI;

/// <summary>Routes pointer, keyboard and pad to the controls of a stage, and holds the selection.</summary>
public sealed class UiSystem
{
    private readonly List<Modal> modals = [];
    private readonly PointerRouter pointers;
    private readonly KeyRouter keys;

    public UiSystem()
    {
        pointers = new PointerRouter(this);
        keys = new KeyRouter(this);
    }

    /// <summary>Raised with a control's click or move sound; the game plays it.</summary>
    public event Action<string>? SoundRequested;

    public static UiSystem Current => Stage.Current.Service<UiSystem>();

    /// <summary>The controls that keyboard and pad should be able to reach now.</summary>
    public IEnumerable<Selectable> UsableControls => Controls.Where(control => control.Navigable && control.IsUsable);

    internal List<Canvas> Canvases { get; } = [];

    internal List<Selectable> Controls { get; } = [];

    internal SceneObject? Selected { get => field.Exists() ? field : null; private set; }

    internal Selectable? SelectedControl => Selected?.Get<Selectable>();

    /// <summary>True when the pointer made the selection, which is then in view and must not be scrolled to.</summary>
    internal bool SelectedByPointer { get; private set; }

    /// <summary>True when keys or pad moved the selection there, and not the pointer or the code.</summary>
    internal bool SelectedByPush { get; private set; }

    /// <summary>The modal drawn in front of the others; of those on one canvas, the last opened.</summary>
    public Modal? TopModal
    {
        get
        {
            Modal? top = null;
            foreach (var modal in modals)
                top = top is not null && Canvas.IsBehind(modal, top) ? top : modal;

            return top;
        }
    }

    /// <summary>Runs once a frame, after the devices are read and before any update.</summary>
    public void HandleInput()
    {
        if (TopModal is { } modal && !(Selected is { IsActive: true } && Admits(Selected)))
        {
            var wanted = modal.Default?.Get<Selectable>();
            Select((wanted is { IsUsable: true } ? wanted : Navigation.First(Controls))?.SceneObject);
        }

        pointers.Update();
        keys.Update();
    }

    internal bool Admits(SceneObject target) => TopModal is not { } modal || UiTree.IsInside(target, modal.SceneObject);

    internal void Select(SceneObject? target, bool byPointer = false, bool byPush = false)
    {
        if (target is not null && !Admits(target))
        {
            TopModal!.ReturnTo = target;
            return;
        }

        var previous = Selected;
        if (target == previous)
            return;

        (Selected, SelectedByPointer, SelectedByPush) = (target, byPointer, byPush);
        UiEvents.Send<IDeselectHandler>(previous, static handler => handler.OnDeselect());
        if (Selected == target)
            UiEvents.Send<ISelectHandler>(target, static handler => handler.OnSelect());
    }

    /// <summary>Selects a control on the player's behalf, with its sound.</summary>
    internal void MoveTo(Selectable? control, bool byPointer = false)
    {
        if (control is not null && control.SceneObject != Selected)
        {
            Play(control.MoveSound);
            Select(control.SceneObject, byPointer, byPush: !byPointer);
        }
    }

    internal void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
            SoundRequested?.Invoke(sound);
    }

    internal void Open(Modal modal)
    {
        modal.ReturnTo = UiTree.IsInside(Selected, modal.SceneObject) ? null : Selected;
        modals.Add(modal);
    }

    internal void Close(Modal modal)
    {
        modals.Remove(modal);
        foreach (var other in modals)
            other.ReturnTo = UiTree.IsInside(other.ReturnTo, modal.SceneObject) ? modal.ReturnTo : other.ReturnTo;

        if (Selected is null || UiTree.IsInside(Selected, modal.SceneObject))
            Select(modal.ReturnTo.Exists() ? modal.ReturnTo : null);
    }
}
