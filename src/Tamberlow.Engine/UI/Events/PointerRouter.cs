/*
 * Update handles hovering and the wheel first, then starts a press for each pointer that went
 * down, then advances or ends every press. Begin fixes who receives the press and who receives its
 * drags, and Continue and Drag work from that record until the pointer is let go or disappears.
 * Targets come from HitTest and must be admitted by the system, so an open modal shuts out what
 * lies outside it.
 */
namespace Tamberlow.Engine.UI;

/// <summary>Turns the mouse and fingers into hovering, presses, drags and clicks.</summary>
internal sealed class PointerRouter(UiSystem system)
{
    /// <summary>UI pixels that a press may wander before it scrolls the list under it instead of clicking.</summary>
    private const float DragThreshold = 5;

    private readonly List<Press> presses = [];
    private SceneObject? hovered;
    private Vector2 lastMouse;

    public void Update()
    {
        var mouse = Pointers.Mouse.Position;
        // Only a mouse that moves can hover, so one lying still does not take the selection back
        // from the keys. Hovering also rests during a press.
        if (mouse != lastMouse && presses.Count == 0 && Actions.LastDevice != InputDevice.Touch)
            Hover(TargetAt(mouse));

        lastMouse = mouse;
        if (Pointers.Wheel != 0)
            TargetAt(mouse)?.GetInParents<ScrollView>()?.Turn(Pointers.Wheel);

        foreach (var pointer in Pointers.All)
        {
            if (pointer.Pressed)
                Begin(pointer);
        }

        // Runs backwards so that removing a press does not shift those still to be visited.
        for (var i = presses.Count - 1; i >= 0; i--)
        {
            if (Continue(presses[i]) is { } press)
                presses[i] = press;
            else
                presses.RemoveAt(i);
        }
    }

    private static SceneObject? Owner<T>(SceneObject? node)
        where T : class => (node?.GetInParents<T>() as Component)?.SceneObject;

    private static void Release(SceneObject? target, PointerEvent pointer) =>
        UiEvents.Send<IPointerUpHandler, PointerEvent>(target, pointer, static (to, what) => to.OnPointerUp(what));

    private SceneObject? TargetAt(Vector2 position) =>
        HitTest.At(system.Canvases, position) is { } hit && system.Admits(hit) ? hit : null;

    private void Hover(SceneObject? hit)
    {
        var control = hit?.GetInParents<Selectable>();
        // Everything inside a control counts as the control, so crossing from one of its parts to
        // another sends no exit or enter.
        var target = control?.SceneObject ?? hit;
        if (target != hovered)
        {
            UiEvents.Send<IPointerExitHandler>(hovered, static handler => handler.OnPointerExit());
            hovered = target;
            UiEvents.Send<IPointerEnterHandler>(target, static handler => handler.OnPointerEnter());
        }

        // Passing over another control must not take the selection from a text field that is being
        // edited.
        var typing = system.SelectedControl is TextField { IsEditing: true };
        if (control is { Navigable: true, IsUsable: true } && !typing)
            system.MoveTo(control, byPointer: true);
    }

    private void Begin(Pointer pointer)
    {
        var hit = TargetAt(pointer.Position);
        var press = new Press(pointer.Id, pointer.Position, Owner<IPointerDownHandler>(hit), Owner<IDragHandler>(hit));
        if (press.Target?.Get<Selectable>() is { Navigable: true, IsUsable: true })
            system.Select(press.Target, byPointer: true);

        presses.Add(press);
        UiEvents.Send<IPointerDownHandler, PointerEvent>(
            press.Target, new(pointer.Id, pointer.Position, default), static (to, what) => to.OnPointerDown(what));
    }

    private Press? Continue(Press press)
    {
        foreach (var pointer in Pointers.All)
        {
            if (pointer.Id != press.Id)
                continue;

            // Delta counts from the last position passed to OnDrag, not from the last frame, so
            // slow movement adds up until it crosses the threshold.
            var motion = new PointerEvent(press.Id, pointer.Position, pointer.Position - press.Position);
            if (pointer.Held)
                return Drag(press, motion);

            Release(press.Target, motion);
            // A click needs the release to land on the object that was pressed. Existence is
            // checked after Release because a handler may have destroyed it.
            if (press.Target.Exists() && Owner<IPointerDownHandler>(TargetAt(pointer.Position)) == press.Target)
                UiEvents.Send<Selectable>(press.Target, static control => control.Click());

            return null;
        }

        // The pointer is gone without a release being seen, so the target hears the press end but
        // gets no click.
        Release(press.Target, new PointerEvent(press.Id, press.Position, default));
        return null;
    }

    private static Press Drag(Press press, PointerEvent motion)
    {
        if (press.Dragged is not { IsActive: true } || motion.Delta == default)
            return press;

        // Only a press whose target differs from the dragged object has to pass the threshold,
        // which is 15 screen pixels at a ScreenScale of 3. Crossing it releases the target and
        // clears it, so no click follows. An object that handles both drags at once and can still
        // be clicked.
        if (press.Target is not null && press.Target != press.Dragged)
        {
            if (motion.Delta.Length() < DragThreshold * Canvas.ScreenScale)
                return press;

            Release(press.Target, motion);
            press = press with { Target = null };
        }

        UiEvents.Send<IDragHandler, PointerEvent>(press.Dragged, motion, static (to, what) => to.OnDrag(what));
        return press with { Position = motion.Position };
    }

    private readonly record struct Press(int Id, Vector2 Position, SceneObject? Target, SceneObject? Dragged);
}
