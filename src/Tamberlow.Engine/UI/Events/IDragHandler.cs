namespace Tamberlow.Engine.UI;

/// <summary>Hears the pointer move during a press that began on its object or under it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
