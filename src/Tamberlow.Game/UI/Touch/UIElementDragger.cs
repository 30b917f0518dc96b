namespace Tamberlow.Game.UI;

/// <summary>Lets the player drag one touch control to a new place while the layout editor is open.</summary>
public sealed class UIElementDragger : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2? startPos;
    private bool dirty;
    private bool dragging;
    private Vector2 touchOffset;

    /// <summary>Whether the player has moved the control since the last reset.</summary>
    public bool IsDirty => dirty;

    private UiRect Rect => SceneObject.Require<UiRect>();

    /// <summary>Remembers where the layout put the control, before anything moves it.</summary>
    public void SetStartPos() => startPos ??= Rect.AnchoredPosition;

    public Vector2 GetPosition() => Vector2.Round(Rect.AnchoredPosition);

    /// <summary>Moves the control to a stored position; (0, 0) means that none was stored.</summary>
    public void SetPosition(Vector2 position)
    {
        if (position != Vector2.Zero)
        {
            SetStartPos();
            Rect.AnchoredPosition = position;
        }
    }

    public void ResetToStartPos()
    {
        if (startPos is { } position)
        {
            Rect.AnchoredPosition = position;
            dirty = false;
            dragging = false;
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!TouchInputManager.Me.IsCustomizeMode)
            return;

        SetStartPos();
        dirty = true;
        dragging = true;
        touchOffset = Rect.AnchoredPosition - InParent(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (dragging)
            Rect.AnchoredPosition = InParent(pointer) + touchOffset;
    }

    public void OnPointerUp(PointerEvent pointer) => dragging = false;

    // A mouse can leave the window while its button is held; the control must not follow it out of reach.
    private Vector2 InParent(PointerEvent pointer) => SceneObject.Parent!.Require<UiRect>().ScreenToLocal(
        Vector2.Clamp(pointer.Position, Vector2.Zero, new Vector2(Display.Width, Display.Height)));
}
