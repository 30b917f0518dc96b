namespace Tamberlow.Engine.UI;

/// <summary>Lets the pointer move the thumb of the scroll view that it is part of.</summary>
public sealed class ScrollBar : Component, IPointerDownHandler, IDragHandler
{
    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer) => GetInParents<ScrollView>()?.DragThumbTo(pointer.Position);
}
