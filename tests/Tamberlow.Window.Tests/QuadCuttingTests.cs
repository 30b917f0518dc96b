/*
 * Checks how a picture is sorted into opaque, blended and clear regions, and how a quad is cut to
 * match. Coverage gets small pictures written as text, which Pixels turns into bytes. Piece is
 * tested apart from it, with regions chosen by hand, for corners that meet without a gap.
 */
using Tamberlow.Desktop.Drawing;
using Tamberlow.Engine.Graphics;

namespace Tamberlow.Window.Tests;

public sealed class QuadCuttingTests
{
    private const int CellSize = 2;

    // '#' is opaque, '+' is half clear and '.' is clear; the cells are two pixels square.
    private static readonly string[] Picture =
        ["........", "........", "####+...", "####+...", "##.#####", "########", "###.####", "########"];

    // Each part as "kind left top right bottom": O is drawn without blending, B with it.
    [Theory]
    [InlineData(0, 0, 8, 8, "O 0 2 4 4, B 4 2 6 4, O 0 4 2 8, B 2 4 4 8, O 4 4 8 8")]
    [InlineData(4, 4, 4, 4, "O 4 4 8 8")]
    [InlineData(1, 2.5f, 4, 3, "O 1 2.5 3 4, B 3 2.5 5 4, B 1 4 3 5.5, O 3 4 5 5.5")]
    [InlineData(0, 0, 8, 2, "")]
    [InlineData(3, 2, 3, 2, "B 3 2 5 4")]
    public void ARegionIsCutIntoOpaqueAndBlendedCellsWithoutItsClearOnes(
        float x, float y, float width, float height, string parts)
    {
        var coverage = new Coverage(Pixels(Picture), Picture[0].Length, Picture.Length, CellSize);

        // Cells are counted from the whole pixel at the region's corner, not from the picture's.
        // The region 1, 2.5, 4, 3 is cut at x 3 and y 4: its top left part holds pixels 1 and 2 of
        // rows 2 and 3, all '#', and is opaque, while the part below it holds the '.' at 2, 4 and
        // is blended. Neighbours of one kind are joined into larger parts.
        var cut = coverage.Parts(new Rect(x, y, width, height));

        Assert.Equal(parts, string.Join(", ", cut.Select(part =>
            FormattableString.Invariant($"{(part.IsOpaque ? 'O' : 'B')} {part.Region.Min.X} {part.Region.Min.Y} ")
            + FormattableString.Invariant($"{part.Region.Max.X} {part.Region.Max.Y}"))));
    }

    // Wider than a word of bits, and not a whole number of words: each pixel is sorted alike wherever it lies in one.
    [Theory]
    [InlineData(0, 0, 70, 1, true)]
    [InlineData(0, 1, 70, 1, false)]
    [InlineData(0, 1, 66, 1, true)]
    [InlineData(65.5f, 1, 1, 1, false)]
    [InlineData(2, 2, 3, 1, false)]
    [InlineData(4, 2, 60, 1, true)]
    public void EveryPixelOfAWideRowIsSortedAsItsAlphaSays(float x, float y, float width, float height, bool isOpaque)
    {
        string[] rows = [new('#', 70), new string('#', 66) + "+###", "###." + new string('#', 60) + "......"];
        var coverage = new Coverage(Pixels(rows), 70, rows.Length, CellSize);

        // A pixel touched in part counts in full: the region from x 65.5 to 66.5 in row 1 reaches
        // the '+' at 66, and so is not opaque.
        Assert.Equal(isOpaque, coverage.IsOpaque(new Rect(x, y, width, height)));
        Assert.Empty(coverage.Parts(new Rect(64, 2, 6, 1)));
        Assert.NotEmpty(coverage.Parts(new Rect(66, 1, 1, 1)));
    }

    [Theory]
    [InlineData(10.3f, 20.7f, 50.1f, 31.9f, 3.3f, 99.1f)]
    [InlineData(100.37f, 20.71f, 1355.13f, 20.71f, 100.37f, 611.03f)]
    public void PartsOfAQuadMeetExactlyAndShowTheirOwnTexels(
        float leftX, float leftY, float rightX, float rightY, float bottomX, float bottomY)
    {
        var (topLeft, topRight, bottomLeft) = (new Vector2(leftX, leftY), new Vector2(rightX, rightY), new Vector2(bottomX, bottomY));
        var quad = new Quad(
            new Texture(8, 8), new Rect(0.5f, 1, 6.5f, 7), topLeft, topRight, bottomLeft, Color.White, Blend.Alpha,
            new Rect(0, 0, 1280, 720));
        var whole = Piece.Of(quad);

        // The three regions fill the quad's own, which runs from 0.5, 1 to 7, 8. Left and right
        // meet at x 3, and both end at y 4, where the one below begins.
        var (left, right, below) = (new Rect(0.5f, 1, 2.5f, 3), new Rect(3, 1, 4, 3), new Rect(0.5f, 4, 6.5f, 4));
        var (a, b, c) = (whole.Part(left, false), whole.Part(right, true), whole.Part(below, false));

        // Shared corners are compared without a tolerance, since even a rounding error between
        // them could open a seam.
        Assert.Equal((a.TopRight, a.BottomRight), (b.TopLeft, b.BottomLeft));
        Assert.Equal((a.BottomLeft, b.BottomRight), (c.TopLeft, c.TopRight));
        var near = new Vector2Comparer(0.001f);
        Assert.Equal(whole.TopLeft, a.TopLeft);
        Assert.Equal(whole.TopRight, b.TopRight, near);
        Assert.Equal(whole.BottomLeft, c.BottomLeft, near);
        Assert.Equal(whole.BottomRight, c.BottomRight, near);
        // The cut at y 4 lies 3 of the 7 texels down from y 1, hence 3/7 of the way along the left
        // edge.
        Assert.Equal(Vector2.Lerp(topLeft, bottomLeft, 3 / 7f), c.TopLeft, near);
        Assert.Equal((right, true), (b.Region, b.IsOpaque));

        // Where a cut is straight, the corner that meets the middle of another edge lies exactly on it.
        if (leftY == rightY)
            Assert.Equal(c.TopLeft.Y, a.BottomRight.Y);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that are nearly equal must not get different hashes, so all share one.
        /// </summary>
        public int GetHashCode(Vector2 vector) => 0;
    }

    /// <summary>
    /// Four bytes a pixel, the alpha last. The colour is the same throughout, so nothing but alpha
    /// can tell the pixels apart.
    /// </summary>
    private static byte[] Pixels(string[] rows) =>
    [
        .. rows.SelectMany(row => row).SelectMany(pixel => new byte[]
        {
            1, 2, 3, pixel switch { '#' => byte.MaxValue, '+' => 128, _ => 0 },
        }),
    ];
}
