/*
 * Checks helper calculations against known results: time texts, throws, remapping, weighted draws,
 * overlap queries and the bounce curve. The plain calculations are called directly, with inputs
 * and expected values side by side in their rows. The draws and the overlap query need a
 * HeadlessHost first, which lives until the end of the test.
 */
namespace Tamberlow.Game.Tests.Core;

public sealed class UtilsTests
{
    [Theory]
    [InlineData(0, "00:00.000", "0h 0m")]
    [InlineData(59.999f, "00:59.999", "0h 0m")]
    [InlineData(3725.5f, "62:05.500", "1h 2m")]
    public void TimesAreCutNotRounded(float seconds, string exact, string coarse) =>
        Assert.Equal((exact, coarse), (Utils.GetFormattedTime(seconds), Utils.GetFormattedTimeHoursMinutes(seconds)));

    [Theory]
    [InlineData(4, 0, false, 4)]
    [InlineData(-3, 5, false, -3)]
    [InlineData(6, -2, true, 5)]
    [InlineData(0, 0, true, -1)]
    public void AThrowComesDownWhereItWasAimed(float x, float y, bool fallShort, float landsAt)
    {
        // With fallShort the landing point is one unit lower in x than the target: 6 gives 5, and
        // 0 gives -1.
        var velocity = Utils.CalculateLaunchVelocity(new Vector2(x, y), Vector2.Zero, 2, C.GRAVITY, fallShort);

        // At height y the squared vertical speed is vy² - 2gy. Rising and falling therefore take
        // (vy + speed) / g seconds, and that time multiplied by the horizontal speed gives the
        // landing x.
        var speedOnLanding = MathF.Sqrt(velocity.Y * velocity.Y - 2 * C.GRAVITY_ABS * y);
        Assert.Equal(landsAt, velocity.X * (velocity.Y + speedOnLanding) / C.GRAVITY_ABS, 0.001f);
    }

    /// <summary>
    /// An empty source range answers the lower bound instead of dividing by zero, 15 on a range of
    /// 0 to 10 stops at 100, and a reversed range works too: 2 lies 80% of the way from 10 to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 7, 0)]
    [InlineData(0, 10, 15, 100)]
    [InlineData(10, 0, 2, 80)]
    public void RemappingStaysWithinItsRange(float from, float to, float value, float expected) =>
        Assert.Equal(expected, Utils.Remap(from, to, 0, 100, value), 0.001f);

    [Fact]
    public void WeightedDrawsFollowTheWeights()
    {
        using var host = new HeadlessHost(WorkingCopy.Library());
        var table = new WeightedProbabilityTable();
        table.AddElement(6, "common");
        table.AddElement(0, "never");
        table.AddElement(2, "rare");
        table.InitializeTable();

        var draws = Enumerable.Range(0, 4000).Select(_ => table.GetRandomItem()).ToList();

        Assert.DoesNotContain("never", draws);
        // Weight 2 of 8 in total makes about 1000 of 4000 draws. The margin of 100 is more than
        // three standard deviations, so chance alone rarely breaks it.
        Assert.InRange(draws.Count(draw => draw == "rare"), 900, 1100);
    }

    [Fact]
    public void AnOverlapWalkSurvivesAQueryInsideItsHandler()
    {
        using var host = new HeadlessHost(WorkingCopy.Library());
        foreach (var x in (float[])[0, 1, 20, 21])
            new SceneObject("Box") { Position = new Vector2(x, 0), Layer = Layers.Index("Enemy") }.Add<BoxCollider>();
        List<float> seen = [];

        Utils.OverlapCircle(Vector2.Zero, 3, LayerMask.Of("Enemy"), near =>
        {
            // The inner query finds the boxes at 20 and 21 while the outer walk is under way. If
            // both shared one result list, the outer walk would go on with those and miss the box
            // at 0 or 1.
            Utils.OverlapCircle(new Vector2(20, 0), 3, LayerMask.Of("Enemy"), _ => false);
            seen.Add(near.Position.X);
            return false;
        });

        Assert.Equal([0, 1], seen.Order());
    }

    // The middle values were worked out by hand from the weighted Bezier segments.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.20860f, 0.72829f)]
    [InlineData(0.380862f, 1.3876741f)]
    [InlineData(1, 1)]
    public void TheBounceOvershootsAndSettles(float time, float expected) =>
        Assert.Equal(expected, GameManager.AnimationCurve.Evaluate(time), 0.002f);
}
