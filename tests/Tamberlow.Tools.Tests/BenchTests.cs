/*
 * Checks the parts of a benchmark without running one: a log that sorts printed probe lines into
 * frames, marks and times, the figures that hold a measurement against a limit, the median, and
 * the scorecard that gathers figures. The inputs are literal, so a failure points at the
 * arithmetic or the parsing and not at a slow machine.
 */
using Tamberlow.Dev.Benching;

namespace Tamberlow.Tools.Tests;

public sealed class BenchTests
{
    [Fact]
    public void AMarkedStretchLeavesOutTheFrameThatPrintedItsMarkAndEndsAtTheNextMark()
    {
        var log = new ProbeLog();
        string[] printed =
        [
            "probe first-frame", "probe frame 9.0 500", "probe mark calm", "probe frame 8.0 120", "probe frame 1.5 0",
            "a line of the game's own", "probe frame 2.5 0", "probe mark leave", "probe frame 7.0 64",
        ];
        for (int i = 0; i < printed.Length; i++)
            log.Add(TimeSpan.FromSeconds(i), printed[i]);

        // The 8.0 frame comes straight after the calm mark and is dropped; 1.5 and 2.5 stay
        // although another line lies between them, and the leave mark ends the stretch before 7.0.
        Assert.Equal([new(1.5, 0), new(2.5, 0)], log.Frames("calm"));
        Assert.Equal([9.0, 8.0, 1.5, 2.5, 7.0], log.Frames().Select(frame => frame.Milliseconds));
        Assert.Empty(log.Frames("fight"));
        Assert.Equal(["calm", "leave"], log.Marks());
        Assert.Equal(TimeSpan.Zero, log.TimeOf("first-frame"));
        Assert.Null(log.TimeOf("menu"));
    }

    /// <summary>
    /// The limit is 1.6 x 0.26 = 0.416, which lies between 0.40 and 0.42. NaN compares false with
    /// everything, so a failed measurement must come out as a miss.
    /// </summary>
    [Theory]
    [InlineData(0.40, 1.6, 0.26, true)]
    [InlineData(0.42, 1.6, 0.26, false)]
    [InlineData(double.NaN, 1.6, 0.26, false)]
    public void AFigureMissesAboveItsMultipleOfTheEmptyWindow(
        double measured, double factor, double baseline, bool passes)
    {
        var figure = Figure.TimesBaseline("Launch", measured, factor, baseline, "s");

        Assert.Equal(passes, figure.Passes);
        Assert.Equal("1.6 x 0.26 s", figure.Basis);
    }

    [Theory]
    [InlineData(59.9, false)]
    [InlineData(60, true)]
    [InlineData(double.NaN, false)]
    public void AFigureThatMustBeHighMissesBelowItsLimit(double measured, bool passes) =>
        Assert.Equal(passes, new Figure("Headless play", measured, 60, "x") { HigherIsBetter = true }.Passes);

    /// <summary>
    /// The band runs from Least, 28.5, to the limit, 31.5.
    /// </summary>
    [Theory]
    [InlineData(28, false)]
    [InlineData(30.2, true)]
    [InlineData(32, false)]
    public void AFigureWithABandMissesOnEitherSide(double measured, bool passes) =>
        Assert.Equal(passes, new Figure("Idle frame rate", measured, 31.5, "per s") { Least = 28.5 }.Passes);

    /// <summary>
    /// With an even count the two middle values are averaged: 1, 2, 3, 4 gives (2 + 3) / 2 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 3, 1, 2 }, 2)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5)]
    public void TheMedianIsTheMiddleOfTheSortedValues(double[] values, double median) =>
        Assert.Equal(median, Sample.Median(values));

    [Fact]
    public void AScorecardMissesWhenAnyFigureDoesAndPrintsEachRow()
    {
        var card = new Scorecard();
        card.Add(new Figure("Loading any level", 80, 100, "ms"));
        card.Add(new Figure("Allocation in a calm frame", 64, 0, "bytes"));
        var output = new StringWriter();
        card.Print(output);

        Assert.False(card.Passes);
        Assert.Contains("| Loading any level | 80 ms | <= 100 ms |  | ok |", output.ToString());
        Assert.Contains("| Allocation in a calm frame | 64 bytes | <= 0 bytes |  | MISS |", output.ToString());
    }
}
