using System.Numerics;

namespace Tamberlow.Desktop.Drawing;

/// <summary>A rectangle of whole pixels of the screen, its right and bottom edges outside it.</summary>
public readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    // A pixel whose centre lies this close to an edge may fall either side of it once the driver snaps the corners.
    private const float Doubt = 1 / 64f;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public int Area => IsEmpty ? 0 : (Right - Left) * (Bottom - Top);

    /// <summary>Every pixel that a rectangle from min to max may touch.</summary>
    public static PixelBox Touched(Vector2 min, Vector2 max) => new(
        (int)MathF.Ceiling(min.X - 0.5f - Doubt), (int)MathF.Ceiling(min.Y - 0.5f - Doubt),
        (int)MathF.Floor(max.X - 0.5f + Doubt) + 1, (int)MathF.Floor(max.Y - 0.5f + Doubt) + 1);

    /// <summary>The pixels that a rectangle from min to max surely fills, their centres well inside it.</summary>
    public static PixelBox Filled(Vector2 min, Vector2 max) => new(
        (int)MathF.Floor(min.X - 0.5f + Doubt) + 1, (int)MathF.Floor(min.Y - 0.5f + Doubt) + 1,
        (int)MathF.Ceiling(max.X - 0.5f - Doubt), (int)MathF.Ceiling(max.Y - 0.5f - Doubt));

    public PixelBox Intersection(PixelBox other) => new(
        Math.Max(Left, other.Left), Math.Max(Top, other.Top),
        Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
}

/// <summary>
/// Which pixels of the screen something opaque already covers, a bit each, for a draw list gone through from the
/// front: what lies wholly under those pixels need not be drawn at all.
/// </summary>
public sealed class Occlusion
{
    private readonly BitGrid covered = new(0, 0);

    public PixelBox Screen => covered.Whole;

    /// <summary>Uncovers the whole screen, of the given size.</summary>
    public void Reset(int width, int height) => covered.Reset(width, height);

    public void Cover(PixelBox box) => covered.Set(box);

    public bool IsCovered(PixelBox box) => covered.AllSet(box);

    /// <summary>The smallest box that holds every pixel of the given box that is not yet covered.</summary>
    public PixelBox Uncovered(PixelBox box) => covered.Unset(box);
}
