namespace Tamberlow.Game.UI;

/// <summary>Idle pointer hooks of an on-screen control; <see cref="TouchButton"/> drives the actions.</summary>
public class CustomOnScreenButton
    : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public void OnPointerEnter()
    {
    }

    public void OnPointerExit()
    {
    }
}
