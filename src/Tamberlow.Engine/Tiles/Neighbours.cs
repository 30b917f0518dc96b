namespace Tamberlow.Engine.Tiles;

/// <summary>The cells round a tile that it joins. A corner counts only together with both of its sides.</summary>
[Flags]
public enum Neighbours
{
    None = 0,
    Above = 1,
    Right = 2,
    Below = 4,
    Left = 8,
    AboveRight = 16,
    BelowRight = 32,
    BelowLeft = 64,
    AboveLeft = 128,
    Horizontal = Left | Right,
    Vertical = Above | Below,
    Sides = Horizontal | Vertical,
    All = 255,
}
