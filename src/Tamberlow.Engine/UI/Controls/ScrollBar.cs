namespace Tamberlow.Engine.UI;

/// <summary>Moves the scroll view that it is part of. Make it navigable where the view holds no controls.</summary>
public sealed class ScrollBar : Selectable, IDragHandler
{
    public ScrollBar() => Navigable = false;

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer) => GetInParents<ScrollView>()?.DragThumbTo(pointer.Position);

    internal override bool TakesDirection(Vector2 direction) => GetInParents<ScrollView>()?.Turn(direction.Y) ?? false;
}
