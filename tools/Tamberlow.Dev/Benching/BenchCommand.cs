using Tamberlow.Dev.Play;
using Tamberlow.Pilot.Runs;

namespace Tamberlow.Dev.Benching;

/// <summary><c>./dev bench</c>: the game's speed and memory against an empty window of the same graphics library.</summary>
public sealed class BenchCommand : Command
{
    private const int FewFoes = 20;
    private const int ManyFoes = 200;
    private const int MenuFrameRate = 30;
    private const double FrameRateTolerance = 1.5;
    private const double FramesPerLoad = 6;
    private const double BytesPerMegabyte = 1 << 20;
    private const int SlowestShown = 5;

    // A core that spins shows as 100%; an idle menu drawn in software should stay far below that.
    private const double MostIdleProcessorShare = 0.25;

    private readonly Option<int> rounds = new("--rounds")
    {
        Description = "Starts of the game and of the empty window, whose medians count.",
        DefaultValueFactory = _ => 5,
    };

    private readonly Option<string> window = new("--window") { Hidden = true };
    private readonly Option<string> level = new("--level") { Hidden = true };

    public BenchCommand()
        : base("bench", "Measures the release build in a virtual window, beside an empty window, and misses if it is slow.")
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
        Console.Error.WriteLine("Touring every level headless...");
        var headless = new HeadlessBench();
        var visits = headless.TourLevels();
        var busiest = visits.MaxBy(visit => visit.Foes)!;
        var widest = visits.MaxBy(visit => visit.Width)!;
        Console.Error.WriteLine($"Crowding {widest.Level}...");
        var (few, many) = headless.UpdateCost(widest.Level, FewFoes, ManyFoes);

        using var bench = new WindowBench(folder => GameRun.Boot(new GameSetup { DataFolder = folder }).Dispose());
        var empties = new List<EmptyRun>();
        var launches = new List<GameLaunch>();
        for (int round = 1; round <= rounds; round++)
        {
            Console.Error.WriteLine($"Starting the empty window and the game, {round} of {rounds}...");
            empties.Add(bench.RunEmptyWindow());
            launches.Add(bench.LaunchGame());
        }

        Console.Error.WriteLine($"Fighting in {busiest.Level}, touring every level and pacing a corridor, in windows...");
        var (fight, _) = bench.RunTrip(WindowTrips.Fight, busiest.Level);
        var (tour, tourPeak) = bench.RunTrip(WindowTrips.Tour);
        var (calm, _) = bench.RunTrip(WindowTrips.Steady);

        double emptyStart = Sample.Median(empties.Select(run => run.FirstFrame.TotalSeconds));
        double emptyFrame = Sample.Median(empties.Select(run => run.FrameMilliseconds));
        double emptyPeak = Sample.Median(empties.Select(run => run.PeakBytes / BytesPerMegabyte));
        var fightFrames = fight.Frames(WindowTrips.Fight);
        var levelWorst = tour.Marks().Where(mark => mark.StartsWith("level ", StringComparison.Ordinal))
            .Select(mark => (Mark: mark, Worst: Sample.Max(tour.Frames(mark).Select(frame => frame.Milliseconds))))
            .Append((Mark: "fight", Worst: Sample.Max(fightFrames.Select(frame => frame.Milliseconds))))
            .OrderByDescending(entry => entry.Worst).ToList();
        var calmFrames = calm.Frames(WindowTrips.CalmMark);

        card.Add(Figure.TimesBaseline("Launch to first frame", Median(launches, run => run.FirstFrame.TotalSeconds), 1.6, emptyStart, "s"));
        card.Add(Figure.TimesBaseline("Launch to a usable main menu", Median(launches, run => run.Menu.TotalSeconds), 6, emptyStart, "s"));
        card.Add(Figure.TimesBaseline($"Whole frame in the busiest fight ({busiest.Level}), median", Sample.Median(fightFrames.Select(frame => frame.Milliseconds)), 5, emptyFrame, "ms"));
        card.Add(Figure.TimesBaseline("Worst frame in a level", levelWorst.Count > 0 ? levelWorst[0].Worst : double.NaN, 16, emptyFrame, "ms"));
        card.Add(Figure.TimesBaseline("Peak memory over a tour of every level", tourPeak / BytesPerMegabyte, 1.6, emptyPeak, "MB"));
        card.Add(new Figure("Headless play", headless.Speed, 60, "x real time") { HigherIsBetter = true });
        card.Add(new Figure("Loading any level", visits.Max(visit => visit.Load.TotalMilliseconds), FramesPerLoad * 1000 / 60, "ms") { Basis = $"{FramesPerLoad} frames at 60 a second" });
        card.Add(new Figure("Allocation in a calm frame", calmFrames.Count > 0 ? calmFrames.Max(frame => frame.Allocated) : double.NaN, 0, "bytes"));
        card.Add(new Figure($"Update cost with {many.Foes} enemies against {few.Foes}", many.Milliseconds / few.Milliseconds, 12, "x"));
        card.Add(new Figure("Idle main menu, frame rate", Median(launches, run => run.IdleFrameRate), MenuFrameRate + FrameRateTolerance, "per s") { Least = MenuFrameRate - FrameRateTolerance });
        card.Add(new Figure("Idle main menu, processor", 100 * Median(launches, run => run.ProcessorShare), 100 * MostIdleProcessorShare, "% of a core"));

        card.Note($"The empty window: first frame in {Figure.Format(emptyStart)} s, {Figure.Format(emptyFrame)} ms a frame, {Figure.Format(emptyPeak)} MB; medians of {rounds} runs.");
        card.Note("Worst frames: " + string.Join(", ", levelWorst.Take(SlowestShown).Select(entry => $"{entry.Mark} {Figure.Format(entry.Worst)} ms")));
        card.Note("Slowest loads: " + string.Join(", ", visits.OrderByDescending(visit => visit.Load).Take(SlowestShown).Select(visit => $"{visit.Level} {Figure.Format(visit.Load.TotalMilliseconds)} ms")));
        card.Note($"A step with {few.Foes} enemies took {Figure.Format(few.Milliseconds)} ms, with {many.Foes} {Figure.Format(many.Milliseconds)} ms, in {widest.Level}.");
        card.Note($"{calmFrames.Count(frame => frame.Allocated > 0)} of {calmFrames.Count} calm frames allocated, {calmFrames.Sum(frame => frame.Allocated)} bytes in all.");
        if (headless.Complaints.Count > 0)
            card.Note($"The game complained {headless.Complaints.Count} times headless, first: {headless.Complaints[0]}");
    }

    private static double Median(IEnumerable<GameLaunch> launches, Func<GameLaunch, double> figure) =>
        Sample.Median(launches.Select(figure));
}
