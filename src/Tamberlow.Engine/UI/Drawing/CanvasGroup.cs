namespace Tamberlow.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything under its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Mathx.Clamp01(value); } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;
}
