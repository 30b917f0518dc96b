namespace Tamberlow.Engine.UI;

/// <summary>The usual ways to hang a rectangle in its parent: at one of nine points, or stretched along it.</summary>
public enum Anchor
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
    Stretch,
    StretchTop,
    StretchMiddle,
    StretchBottom,
    StretchLeft,
    StretchCenter,
    StretchRight,
}
