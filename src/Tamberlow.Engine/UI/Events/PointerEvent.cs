namespace Tamberlow.Engine.UI;

/// <summary>A finger or the mouse acting on a UI object. Measures are screen pixels, y down.</summary>
public readonly record struct PointerEvent(int Id, Vector2 Position, Vector2 Delta);
