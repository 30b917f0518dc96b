namespace Tamberlow.Engine.UI;

/// <summary>A part of the screen that drives named actions while a finger is on it.</summary>
public abstract class TouchRegion : Component, IPointerDownHandler, IPointerUpHandler
{
    private int? finger;

    /// <summary>Off while the region is only to be looked at or moved about.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed => finger is not null;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Interactable)
        {
            finger = pointer.Id;
            Touch(pointer.Position);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Id == finger)
            LetGo();
    }

    private protected static void Drive(string? action, float value)
    {
        if (!string.IsNullOrEmpty(action))
            Stage.Current.Service<InputState>().SetAction(action, value);
    }

    /// <summary>Called with the finger's screen position when it lands or moves, and with null when it lifts.</summary>
    private protected abstract void Touch(Vector2? position);

    private protected void HandOver(TouchRegion other, PointerEvent pointer)
    {
        LetGo();
        other.OnPointerDown(pointer);
    }

    private protected virtual void Follow(PointerEvent pointer) => Touch(pointer.Position);

    protected override void OnUpdate()
    {
        if (finger is null)
            return;

        foreach (var pointer in Pointers.All)
        {
            if (pointer.Id == finger && pointer.Held)
            {
                Follow(new PointerEvent(pointer.Id, pointer.Position, default));
                return;
            }
        }

        LetGo();
    }

    protected override void OnDisable() => LetGo();

    private void LetGo()
    {
        if (finger is not null)
        {
            finger = null;
            Touch(null);
        }
    }
}
