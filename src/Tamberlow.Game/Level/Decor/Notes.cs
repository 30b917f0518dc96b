namespace Tamberlow.Game.Level;

/// <summary>A note for level designers; it does nothing.</summary>
public sealed class Notes : Component
{
    public string notes = "";
}
