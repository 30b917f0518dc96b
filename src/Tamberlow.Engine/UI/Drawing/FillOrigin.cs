namespace Tamberlow.Engine.UI;

/// <summary>The side from which a partly filled picture grows.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
