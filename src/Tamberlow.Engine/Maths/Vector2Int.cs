namespace Tamberlow.Engine.Maths;

/// <summary>A pair of whole numbers: a cell, a pixel or a range.</summary>
public record struct Vector2Int(int X, int Y)
{
    public static implicit operator Vector2(Vector2Int value) => new(value.X, value.Y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
}
