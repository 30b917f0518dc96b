using Tamberlow.Desktop.Drawing;
using Tamberlow.Engine.Graphics;

namespace Tamberlow.Window.Tests;

public sealed class OpaqueDrawingTests
{
    // A picture of four columns: '#' is opaque, '+' is half clear and '.' is clear.
    private static readonly string[] Picture = ["....", "#+##", "####", "####", "##.#", "####", "####", "####"];

    [Theory]
    [InlineData(0, 0, 4, 8, 5, 8)]
    [InlineData(0, 0, 4, 4, 2, 4)]
    [InlineData(2, 0, 2, 8, 1, 4)]
    [InlineData(3, 0, 1, 8, 1, 8)]
    [InlineData(0, 1.5f, 4, 3, 2, 4)]
    [InlineData(0, 0, 4, 1, 0, 0)]
    [InlineData(1, 4, 2, 1, 4, 4)]
    public void TheLongestBandOfWholeOpaqueRowsIsFoundWithinTheRegion(
        float x, float y, float width, float height, int from, int to)
    {
        var rows = new OpaqueRows(Pixels(Picture), Picture[0].Length, Picture.Length);

        Assert.Equal((from, to), rows.LongestBand(new Rect(x, y, width, height)));
    }

    [Fact]
    public void SlicesOfATurnedQuadMeetExactlyAndShowTheirOwnRows()
    {
        var texture = new Texture(4, 8);
        var quad = new Quad(
            texture, new Rect(0, 0, 4, 8), new(10.3f, 20.7f), new(50.1f, 31.9f), new(3.3f, 99.1f), Color.White,
            Blend.Alpha, new Rect(0, 0, 1280, 720));
        var whole = Piece.Of(quad);

        Piece[] slices = [whole.Slice(0, 1.5f, false), whole.Slice(1.5f, 6, true), whole.Slice(6, 8, false)];

        Assert.Equal(whole.TopLeft, slices[0].TopLeft);
        Assert.Equal(whole.BottomRight, slices[2].BottomRight, new Vector2Comparer(0.0001f));
        for (int i = 1; i < slices.Length; i++)
        {
            Assert.Equal(slices[i - 1].BottomLeft, slices[i].TopLeft);
            Assert.Equal(slices[i - 1].BottomRight, slices[i].TopRight);
            Assert.Equal(slices[i - 1].Region.Max.Y, slices[i].Region.Min.Y);
        }

        Assert.Equal(new Rect(0, 1.5f, 4, 4.5f), slices[1].Region);
        Assert.Equal(Vector2.Lerp(quad.TopLeft, quad.BottomLeft, 0.75f), slices[1].BottomLeft);
        Assert.Equal([false, true, false], slices.Select(slice => slice.IsOpaque));
    }

    private static byte[] Pixels(string[] rows) =>
    [
        .. rows.SelectMany(row => row).SelectMany(pixel => new byte[]
        {
            1, 2, 3, pixel switch { '#' => byte.MaxValue, '+' => 128, _ => 0 },
        }),
    ];

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 vector) => 0;
    }
}
