namespace Tamberlow.Engine.UI;

/// <summary>Where something sits in a larger space.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
