namespace Tamberlow.Engine.UI;

/// <summary>Hears the pointer press its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
