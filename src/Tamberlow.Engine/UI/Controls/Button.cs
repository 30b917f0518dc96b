namespace Tamberlow.Engine.UI;

/// <summary>A control that does something when clicked or confirmed.</summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;

    private protected override void Activate() => Clicked?.Invoke();
}
