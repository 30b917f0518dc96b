namespace Tamberlow.Engine.UI;

/// <summary>Drives two axes by how far a finger is from the middle of its rectangle.</summary>
public sealed class TouchStick : TouchRegion
{
    public string? HorizontalAction { get; set; }

    public string? VerticalAction { get; set; }

    /// <summary>Follows the finger.</summary>
    public UiRect? Knob { get; set; }

    /// <summary>UI pixels from the middle at which an axis reads 1.</summary>
    public float Radius { get; set; } = 20;

    /// <summary>The part of an axis that reads 0.</summary>
    public float DeadZone { get; set; } = 0.25f;

    private protected override void Touch(Vector2? position)
    {
        var push = position is { } at
            ? (UiTree.ScreenToLocal(SceneObject, at) - UiTree.AreaOf(SceneObject).Center) / Radius
            : default;
        push /= Math.Max(1, push.Length());
        Knob?.AnchoredPosition = push * Radius;
        Drive(HorizontalAction, Math.Abs(push.X) < DeadZone ? 0 : push.X);
        Drive(VerticalAction, Math.Abs(push.Y) < DeadZone ? 0 : push.Y);
    }
}
