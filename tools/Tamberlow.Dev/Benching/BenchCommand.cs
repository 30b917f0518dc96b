/*
 * Measures the game's loads, frames, memory and idling, and judges them against limits, many of
 * which are multiples of what an empty window gives on the same machine. Run either opens a window
 * for one trip, when --window is given, or has Measure fill a Scorecard, whose verdict becomes the
 * exit code. Measure gathers all its data first, from HeadlessBench and then WindowBench, and only
 * then turns it into figures and notes.
 */
using Tamberlow.Dev.Play;
using Tamberlow.Pilot.Runs;

namespace Tamberlow.Dev.Benching;

/// <summary><c>./dev bench</c>: the game's speed and memory, against an empty window of the same library.</summary>
public sealed class BenchCommand : Command
{
    /// <summary>
    /// Keep ManyFoes a whole multiple of FewFoes: UpdateCost divides them, 200 / 20 = 10, puts the
    /// few on every tenth place and later fills the other 180.
    /// </summary>
    private const int FewFoes = 20;
    private const int ManyFoes = 200;
    private const int MenuFrameRate = 30;
    private const double FrameRateTolerance = 1.5;
    /// <summary>
    /// Six frames of 1000 / 60 ms make a limit of 100 ms for a load.
    /// </summary>
    private const double FramesPerLoad = 6;
    private const double FrameMilliseconds = 1000.0 / 60;
    /// <summary>
    /// A double, so that dividing a byte count by it keeps the fraction.
    /// </summary>
    private const double BytesPerMegabyte = 1 << 20;
    private const int WorstShown = 5;

    // A main thread that spins shows as 100%. The driver's threads, which draw in software what a graphics card would,
    // are left out of the limit and given in a note.
    private const double MostIdleProcessorShare = 0.25;

    private readonly Option<int> rounds = new("--rounds")
    {
        Description = "Starts of the game and of the empty window, whose medians count.",
        DefaultValueFactory = _ => 5,
    };

    /// <summary>
    /// These two hidden options choose a single trip and its level; with --window set, nothing is
    /// measured or scored in this process.
    /// </summary>
    private readonly Option<string> window = new("--window") { Hidden = true };
    private readonly Option<string> level = new("--level") { Hidden = true };

    public BenchCommand()
        : base("bench", "Measures the release build in a virtual window beside an empty one, and fails on a miss.")
    {
        Add(rounds);
        Add(window);
        Add(level);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        if (arguments.GetValue(window) is { } trip)
        {
            // The level is optional: the fight is given one, while the tour and the steady walk go
            // without.
            var place = arguments.GetValue(level) is { } name ? LevelName.Parse(name) : null;
            return StartCommand.OpenWindow(new GameSetup(), WindowTrips.For(trip, place));
        }

        var card = new Scorecard();
        Measure(card, arguments.GetValue(rounds));
        card.Print(Console.Out);
        return card.Passes ? 0 : 1;
    }

    private static void Measure(Scorecard card, int rounds)
    {
        // Headless first, as it finds the level with the most foes for the fight in a window.
        Say("Touring every level headless...");
        var headless = new HeadlessBench();
        var visits = headless.TourLevels();
        // The foes were counted as each level started, before the brawl. On a tie MaxBy takes the
        // first level. The ! relies on the tour having visited at least one.
        var busiest = visits.MaxBy(visit => visit.Foes)!.Level;
        var widest = visits.MaxBy(visit => visit.Width)!.Level;
        Say($"Crowding {widest}...");
        // The widest level gives the crowd the most room, as UpdateCost spreads it evenly over the
        // level's width.
        var (few, many) = headless.UpdateCost(widest, FewFoes, ManyFoes);

        using var bench = new WindowBench(folder => GameRun.Boot(new GameSetup { DataFolder = folder }).Dispose());
        List<EmptyRun> empties = [];
        List<GameLaunch> launches = [];
        // The two kinds of start take turns, so that a machine growing slower or busier weighs on
        // both sides of the comparison alike.
        for (int round = 1; round <= rounds; round++)
        {
            Say($"Starting the empty window and the game, {round} of {rounds}...");
            empties.Add(bench.RunEmptyWindow());
            launches.Add(bench.LaunchGame());
        }

        Say($"In windows: a fight in {busiest}, a tour of every level, and a walk in a quiet room...");
        var (fight, _) = bench.RunTrip(WindowTrips.Fight, busiest);
        var (tour, tourPeak) = bench.RunTrip(WindowTrips.Tour);
        var (calm, _) = bench.RunTrip(WindowTrips.Steady);

        // Medians keep one odd start from moving the baseline: of five runs, the third in order
        // counts.
        double emptyStart = Sample.Median(empties.Select(run => run.FirstFrame.TotalSeconds));
        double emptyFrame = Sample.Median(empties.Select(run => run.FrameMilliseconds));
        double emptyPeak = Sample.Median(empties.Select(run => run.PeakBytes / BytesPerMegabyte));
        double Launch(Func<GameLaunch, double> figure) => Sample.Median(launches.Select(figure));
        // Held as a list because the frames are used twice, for the median and for the worst.
        var fightFrames = fight.Frames(WindowTrips.Fight).Select(frame => frame.Milliseconds).ToList();
        // The fight's worst frame competes with the worst of each level on the tour. Sorting here
        // serves both the figure, which takes the first entry, and the note, which takes the first
        // five.
        var worst = WorstFrames(tour).Append((Where: "fight in " + busiest, Milliseconds: Sample.Max(fightFrames)))
            .OrderByDescending(entry => entry.Milliseconds).ToList();
        var calmFrames = calm.Frames(WindowTrips.CalmMark);

        // The limit is the factor times the baseline: if the empty window needs 0.25 s, the first
        // frame may take 0.4 s and the menu 1.5 s. A baseline of NaN makes the limit NaN, and the
        // figure misses.
        card.Add(Figure.TimesBaseline(
            "Launch to first frame", Launch(run => run.FirstFrame.TotalSeconds), 1.6, emptyStart, "s"));
        card.Add(Figure.TimesBaseline(
            "Launch to a usable main menu", Launch(run => run.Menu.TotalSeconds), 6, emptyStart, "s"));
        card.Add(Figure.TimesBaseline(
            $"Whole frame in the busiest fight, median", Sample.Median(fightFrames), 5, emptyFrame, "ms"));
        card.Add(Figure.TimesBaseline(
            "Worst frame in a level", worst.Count > 0 ? worst[0].Milliseconds : double.NaN, 16, emptyFrame, "ms"));
        card.Add(Figure.TimesBaseline(
            "Peak memory over a tour of every level", tourPeak / BytesPerMegabyte, 1.6, emptyPeak, "MB"));
        // Game seconds per real second, so here the limit is a floor and not a ceiling.
        card.Add(new Figure("Headless play", headless.Speed, 60, "x real time") { HigherIsBetter = true });
        // A level whose load was never timed carries TimeSpan.MaxValue from TourLevels, so it
        // becomes the slowest and misses the limit.
        double slowestLoad = visits.Max(visit => visit.Load.TotalMilliseconds);
        var loadLimit = new Figure("Loading any level", slowestLoad, FramesPerLoad * FrameMilliseconds, "ms");
        card.Add(loadLimit with { Basis = $"{FramesPerLoad} frames at 60 a second" });
        // The worst single frame counts against a limit of 0, so one allocating frame is a miss.
        // Without any calm frames the figure is NaN, which misses too, where a 0 would have
        // passed.
        card.Add(new Figure(
            "Allocation in a calm frame", calmFrames.Count > 0 ? calmFrames.Max(frame => frame.Allocated) : double.NaN,
            0, "bytes"));
        // The name gives the foes really standing. With ten times the foes, 12 leaves a little
        // room above growth in proportion; a cost growing with the square of the crowd would tend
        // towards 100.
        card.Add(new Figure(
            $"Update cost with {many.Foes} enemies against {few.Foes}", many.Milliseconds / few.Milliseconds, 12, "x"));
        double idleRate = Launch(run => run.IdleFrameRate);
        // Bounded on both sides, 28.5 to 31.5: a menu that runs too fast misses just as one that
        // lags.
        var rateLimit = new Figure("Idle main menu, frame rate", idleRate, MenuFrameRate + FrameRateTolerance, "per s");
        card.Add(rateLimit with { Least = MenuFrameRate - FrameRateTolerance });
        // Shares are fractions of one core, so both the measured value and the limit are
        // multiplied by 100 for the table.
        card.Add(new Figure(
            "Idle main menu, main thread", 100 * Launch(run => run.MainThreadShare), 100 * MostIdleProcessorShare,
            "% of a core"));

        // The notes give the raw values behind the ratios, so that a miss can be traced to the
        // game or to a shifted baseline.
        card.Note($"The empty window, median of {rounds}: first frame in {Figure.Format(emptyStart)} s, "
            + $"{Figure.Format(emptyFrame)} ms a frame, {Figure.Format(emptyPeak)} MB.");
        card.Note($"Idling in the main menu, all threads of the game took "
            + $"{Figure.Format(100 * Launch(run => run.ProcessorShare))}% of a core, most of it drawing in software.");
        card.Note("Worst frames: " + string.Join(", ", worst.Take(WorstShown)
            .Select(entry => $"{entry.Where} {Figure.Format(entry.Milliseconds)} ms")));
        card.Note("Slowest loads: " + string.Join(", ", visits.OrderByDescending(visit => visit.Load).Take(WorstShown)
            .Select(visit => $"{visit.Level} {Figure.Format(visit.Load.TotalMilliseconds)} ms")));
        card.Note($"A step took {Figure.Format(few.Milliseconds)} ms with {few.Foes} enemies and "
            + $"{Figure.Format(many.Milliseconds)} ms with {many.Foes}, in {widest}.");
        card.Note($"{calmFrames.Count(frame => frame.Allocated > 0)} of {calmFrames.Count} calm frames allocated, "
            + $"{calmFrames.Sum(frame => frame.Allocated)} bytes in all.");
        // Complaints become a note and not a figure, with their number and only the first one's
        // text.
        if (headless.Complaints.Count > 0)
            card.Note($"Headless, the game complained {headless.Complaints.Count} times: {headless.Complaints[0]}");
    }

    /// <summary>
    /// Gives one entry for each level mark in the log, holding its slowest frame; marks without the
    /// level prefix are passed over.
    /// </summary>
    private static IEnumerable<(string Where, double Milliseconds)> WorstFrames(ProbeLog tour) =>
        from mark in tour.Marks()
        where mark.StartsWith(WindowTrips.LevelMarkPrefix, StringComparison.Ordinal)
        select (mark, Sample.Max(tour.Frames(mark).Select(frame => frame.Milliseconds)));

    /// <summary>
    /// Progress goes to standard error, which keeps it apart from the scorecard on standard output
    /// when that is piped or saved.
    /// </summary>
    private static void Say(string progress) => Console.Error.WriteLine(progress);
}
