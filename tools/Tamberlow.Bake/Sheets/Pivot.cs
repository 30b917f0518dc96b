namespace Tamberlow.Bake.Sheets;

/// <summary>The point by which a sprite is placed: from its bottom left, in pixels or as a share of its size.</summary>
public readonly record struct Pivot(Vector2 Point, bool InPixels = false)
{
    public static Pivot Centre { get; } = new(new Vector2(0.5f, 0.5f));

    public static Pivot Bottom { get; } = new(new Vector2(0.5f, 0));

    public static Pivot Top { get; } = new(new Vector2(0.5f, 1));

    public static Pivot Left { get; } = new(new Vector2(0, 0.5f));

    public static Pivot Right { get; } = new(new Vector2(1, 0.5f));

    public static Pivot BottomLeft { get; } = new(Vector2.Zero);

    public static Pivot TopLeft { get; } = new(Vector2.UnitY);

    public static Pivot At(float x, float y) => new(new Vector2(x, y), InPixels: true);

    public Vector2 Within(Picture picture) => InPixels ? Point : Point * new Vector2(picture.Width, picture.Height);
}
