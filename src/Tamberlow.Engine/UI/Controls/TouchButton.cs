namespace Tamberlow.Engine.UI;

/// <summary>Holds a named action while touched. A thumb may slide from one such button to the next.</summary>
public sealed class TouchButton : TouchRegion
{
    public required string Action;

    /// <summary>What the action reads while held: -1 for the left or the down of an axis.</summary>
    public float Value { get; set; } = 1;

    public Sprite? PressedSprite { get; set; }

    private protected override void Touch(Vector2? position)
    {
        Drive(Action, position is null ? 0 : Value);
        Get<Image>()?.StateSprite = position is null ? null : PressedSprite;
    }

    private protected override void Follow(PointerEvent pointer)
    {
        var under = HitTest.At(UiSystem.Current.Canvases, pointer.Position)?.GetInParents<TouchButton>();
        if (under is { IsPressed: false, Interactable: true })
            HandOver(under, pointer);
        else
            base.Follow(pointer);
    }
}
