using Tamberlow.Desktop.Drawing;

namespace Tamberlow.Window.Tests;

public sealed class OcclusionTests
{
    // Tiles of ground meet wherever the camera puts them; where their edge falls on the centre of a pixel, the driver
    // may give that pixel to either, so neither may be said to cover it.
    [Theory]
    [InlineData(45.3f, true)]
    [InlineData(45f, true)]
    [InlineData(45.5f, false)]
    public void TwoOpaquePiecesThatMeetCoverWhatLiesUnderTheirSeamUnlessItIsInDoubt(float seam, bool isCovered)
    {
        var occlusion = new Occlusion();
        occlusion.Reset(100, 50);

        occlusion.Cover(PixelBox.Filled(new Vector2(10.3f, 5), new Vector2(seam, 40)));
        occlusion.Cover(PixelBox.Filled(new Vector2(seam, 5), new Vector2(80.7f, 40)));

        Assert.Equal(isCovered, occlusion.IsCovered(PixelBox.Touched(new Vector2(11, 5), new Vector2(80, 40))));
        Assert.False(occlusion.IsCovered(PixelBox.Touched(new Vector2(9.5f, 5), new Vector2(80, 40))));
    }

    [Fact]
    public void WhatStillShowsOfABoxIsTheSmallestBoxAroundItsUncoveredPixels()
    {
        var occlusion = new Occlusion();
        occlusion.Reset(200, 100);
        var whole = new PixelBox(20, 10, 180, 90);

        // The ground covers the bottom and a pillar the left; across a word of the rows, so that both halves count.
        occlusion.Cover(new PixelBox(0, 60, 200, 100));
        occlusion.Cover(new PixelBox(0, 0, 70, 100));
        occlusion.Cover(new PixelBox(100, 30, 150, 35));

        Assert.Equal(new PixelBox(70, 10, 180, 60), occlusion.Uncovered(whole));

        occlusion.Cover(new PixelBox(60, 0, 200, 60));
        Assert.True(occlusion.Uncovered(whole).IsEmpty);
        Assert.True(occlusion.IsCovered(whole));
    }

    // Boxes of every size and place, against a plain grid of pixels: the words of a band are gone through several
    // rows at a time, and a box may start or end anywhere within them.
    [Fact]
    public void CoveringAndAskingAgreeWithAPixelByPixelGrid()
    {
        const int Width = 200, Height = 90;
        var random = new Random(7);
        var occlusion = new Occlusion();
        occlusion.Reset(Width, Height);
        var pixels = new bool[Width, Height];

        PixelBox AnyBox(int most)
        {
            int left = random.Next(-10, Width), top = random.Next(-10, Height);
            return new PixelBox(left, top, left + random.Next(0, most), top + random.Next(0, most));
        }

        for (int round = 0; round < 60; round++)
        {
            var cover = AnyBox(70);
            occlusion.Cover(cover);
            for (int x = Math.Max(0, cover.Left); x < Math.Min(Width, cover.Right); x++)
            {
                for (int y = Math.Max(0, cover.Top); y < Math.Min(Height, cover.Bottom); y++)
                    pixels[x, y] = true;
            }

            for (int ask = 0; ask < 40; ask++)
            {
                var box = AnyBox(120).Intersection(occlusion.Screen);
                var open = new PixelBox(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
                for (int x = box.Left; x < box.Right; x++)
                {
                    for (int y = box.Top; y < box.Bottom; y++)
                    {
                        if (!pixels[x, y])
                        {
                            open = new PixelBox(
                                Math.Min(open.Left, x), Math.Min(open.Top, y),
                                Math.Max(open.Right, x + 1), Math.Max(open.Bottom, y + 1));
                        }
                    }
                }

                bool isCovered = open.Left == int.MaxValue;
                Assert.Equal(isCovered, occlusion.IsCovered(box));
                var uncovered = occlusion.Uncovered(box);
                if (isCovered)
                    Assert.True(uncovered.IsEmpty);
                else
                    Assert.Equal(open, uncovered);
            }
        }
    }
}
