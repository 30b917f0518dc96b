namespace Tamberlow.Engine.Maths;

/// <summary>The four unit vectors of the world, in which y points up.</summary>
public static class Direction
{
    public static Vector2 Up => new(0, 1);
    public static Vector2 Down => new(0, -1);
    public static Vector2 Left => new(-1, 0);
    public static Vector2 Right => new(1, 0);
}
