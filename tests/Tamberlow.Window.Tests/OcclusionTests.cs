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
}
