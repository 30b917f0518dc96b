namespace Tamberlow.Game.UI;

/// <summary>Lets a layout bind a named input action, such as a pad's shoulder button, straight to a handler.</summary>
public sealed class ActionShortcut : Component
{
    public required string Action;

    public event Action? Pressed;

    protected override void OnUpdate()
    {
        if (Actions.Pressed(Action) && !GameStateManager.ArePopupsVisible())
            Pressed?.Invoke();
    }
}
