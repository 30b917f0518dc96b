/*
 * Update reduces the two axes to one of four directions or none, moves the selection when that
 * changes, and repeats the move while it is held. Move takes each step and sets the time of the
 * next. Confirming comes last, so it acts on the control just moved to.
 */
namespace Tamberlow.Engine.UI;

/// <summary>Moves the selection and confirms it, by keyboard and pad.</summary>
internal sealed class KeyRouter(UiSystem system)
{
    private const string Horizontal = "UIHorizontal";
    private const string Vertical = "UIVertical";
    private const string Submit = "UISubmit";
    private const float Threshold = 0.5f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.1f;

    private Vector2 held;
    private Selectable? heldOn;
    private float nextRepeat;

    public void Update()
    {
        var direction = ReadDirection();
        if (direction != held)
        {
            held = direction;
            // A push at 10.0 s moves at once, may repeat from 10.4 s, and then every 0.1 s or so.
            Move(RepeatDelay);
        }
        else if (Clock.RealTime >= nextRepeat && heldOn is { IsLive: true })
        {
            // A direction still held from play, or from the last screen, must not run through a new menu.
            Move(RepeatInterval);
        }

        if (Actions.Pressed(Submit) && system.Selected is { IsActive: true } target && system.Admits(target))
            UiEvents.Send<ISubmitHandler>(target, static handler => handler.OnSubmit());
    }

    private static Vector2 ReadDirection()
    {
        var push = new Vector2(Actions.Axis(Horizontal), Actions.Axis(Vertical));
        var strength = Vector2.Abs(push);
        if (Math.Max(strength.X, strength.Y) < Threshold)
            return default;

        // A tie counts as vertical: (0.6, 0.6) gives (0, 1).
        return strength.X > strength.Y ? new Vector2(Math.Sign(push.X), 0) : new Vector2(0, Math.Sign(push.Y));
    }

    private void Move(float pause)
    {
        nextRepeat = Clock.RealTime + pause;
        heldOn = null;
        if (held == default)
            return;

        // With no live control selected, a push only picks a starting point, whatever its
        // direction.
        if (system.SelectedControl is not { IsLive: true } control)
            system.MoveTo(Navigation.First(system.Controls));
        else if (!(control.IsUsable && control.TakesDirection(held)))
            system.MoveTo(control.Neighbour(held));

        // Read again because MoveTo may have changed the selection; null stops the repeats until
        // the direction changes.
        heldOn = system.SelectedControl is { IsLive: true } now ? now : null;
    }
}
