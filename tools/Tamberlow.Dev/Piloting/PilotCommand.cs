/*
 * Sorts the names it is given into three ways of playing. "campaign" alone plays the whole game
 * through a campaign pilot; one level at one delay is played directly, with or without a window;
 * several levels or delays become command lines of this same command, whose wins are counted. Only
 * the direct run can be watched or drawn. For levels, exit code 0 means that each run was won.
 */
using System.CommandLine.Parsing;
using Tamberlow.Dev.Lint;
using Tamberlow.Dev.Play;
using Tamberlow.Pilot.Runs;

namespace Tamberlow.Dev.Piloting;

/// <summary><c>./dev pilot</c>: proves that levels can be won, with every crate and both chests.</summary>
public sealed class PilotCommand : Command
{
    private readonly Argument<string[]> levels = new("levels")
    {
        Description =
            "Levels as 2-7 or by key, a world as 2, all, or campaign for the whole game from its first screen.",
        Arity = ArgumentArity.OneOrMore,
    };

    private readonly Option<bool> watch = new("--watch") { Description = "Shows the run in a window." };
    private readonly Option<bool> trace = new("--trace") { Description = "Lists each errand and wound." };
    private readonly Option<string> picture = new("--picture")
    {
        Description = "Draws the path over the level, as this PNG.",
    };
    private readonly Option<bool> table = new("--table") { Description = "Prints the campaign as a Markdown table." };
    private readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<int[]> delays = new("--delays")
    {
        Description = "Frames to wait on the main menu, as 0,15,30; each level is played once for each, "
            + "to find wins that hang on how long the game took to start.",
        HelpName = "FRAMES",
        DefaultValueFactory = _ => [0],
        CustomParser = ParseDelays,
    };

    public PilotCommand()
        : base("pilot", "Plays levels by input alone, and says where it gets stuck.")
    {
        Add(levels);
        Add(watch);
        Add(trace);
        Add(picture);
        Add(table);
        Add(seed);
        Add(delays);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        var names = arguments.GetRequiredValue(levels).SelectMany(Expand).ToList();
        Action<string>? tracer = arguments.GetValue(trace) ? Console.WriteLine : null;
        // Holds only when it is the sole name; the run then heeds just the seed, the table and the
        // trace.
        if (names is ["campaign"])
            return PlayCampaign(arguments.GetValue(seed), arguments.GetValue(table), tracer);
        int[] starts = arguments.GetRequiredValue(delays);
        // The run goes on below only with exactly one level and one delay. An empty list, as from
        // a world without levels, goes to RunApart too.
        if (names is not [var name] || starts is not [var lateBy])
            return RunApart(names, starts, arguments.GetValue(seed));

        // A name such as 2-7 parses to a level that knows its key; one that does not parse is
        // itself taken for the key. Either way the key must have a definition in the content.
        var level = LevelName.Parse(name);
        string key = level?.Key ?? name;
        if (WorkingCopy.Library().Definition(key) is null)
            throw new ContentException($"There is no level '{name}'.");

        // Lint holds only the campaign to a level's rules, so a level under a key of its own hears of them here.
        foreach (string fault in level is null ? LevelCheck.Inspect(WorkingCopy.Library(), key) : [])
            Console.WriteLine($"{name} {fault}");

        // A level under a key of its own has no place in the campaign to take a kit from, so it is
        // played with the kit of 1-1.
        var setup = Kit.For(level ?? new LevelName(1, 1)) with { Seed = arguments.GetValue(seed) };
        var report = arguments.GetValue(watch)
            ? Watch(setup, Trip, tracer, lateBy)
            : Play(setup, Trip, tracer, lateBy);
        Console.WriteLine($"{name,-4} {(lateBy == 0 ? "" : $"+{lateBy} frames ")}{report}");
        if (arguments.GetValue(picture) is { } path)
            PathPicture.Draw(key, report).Save(path);
        return report.Failure is null ? 0 : 1;

        IEnumerator<Wait> Trip(Usher usher) =>
            level is { } known ? usher.StartLevel(known.World, known.Number) : usher.StartLevel(key);
    }

    /// <summary>
    /// Turns a number into the levels of that world and "all" into those of the campaign, leaving
    /// out levels with no definition; other names, such as 2-7, pass unchanged. The world is
    /// compared as text, so 2 finds world 2 but 02 finds nothing.
    /// </summary>
    private static IEnumerable<string> Expand(string name) => name == "all" || int.TryParse(name, out _)
        ? LevelName.Campaign
            .Where(level => name == "all" || $"{level.World}" == name)
            .Where(level => WorkingCopy.Library().Definition(level.Key) is not null)
            .Select(level => level.ToString())
        : [name];

    /// <summary>
    /// Prints from the pilot's events, so the handlers must be added before Play is called. It
    /// returns 0 whenever Play returns; only an exception from there can tell of a campaign that
    /// was not won.
    /// </summary>
    private static int PlayCampaign(int seed, bool asTable, Action<string>? tracer)
    {
        var pilot = new CampaignPilot(seed) { Trace = tracer };
        if (asTable)
        {
            Console.WriteLine("| Level | Time | Damage | Revives | Coins | Crowns | Bought afterwards |");
            Console.WriteLine("|---|---|---|---|---|---|---|");
            pilot.LevelPlayed += (level, report, bought) => Console.WriteLine(
                $"| {level} | {report.Time} | {report.Damage} | {report.Deaths.Count} | {report.Coins} "
                + $"| {report.Crowns} | {string.Join(", ", bought)} |");
        }
        else
        {
            pilot.LevelPlayed += (level, report, bought) => Console.WriteLine(
                $"{level,-4} {report}{(bought.Count > 0 ? "\n  bought " : "")}{string.Join(", ", bought)}");
            pilot.AdventureLevelPlayed += (level, report) => Console.WriteLine($"Adventure: {level} {report}");
        }

        pilot.Play();
        Console.WriteLine("\nThe story and an Adventure are won, and their achievements earned.");
        return 0;
    }

    /// <summary>
    /// Whatever is not a whole number becomes -1, so that one test refuses it along with negative
    /// delays: 0,x,30 turns into 0, -1, 30 and adds an error, whereas 0,15,30 passes.
    /// </summary>
    private static int[] ParseDelays(ArgumentResult result)
    {
        var frames = result.Tokens[0].Value.Split(',').Select(one => int.TryParse(one, out int n) ? n : -1).ToArray();
        if (frames.Any(n => n < 0))
            result.AddError("Write the delays as frames from 0 up, such as 0,15,30.");
        return frames;
    }

    /// <summary>
    /// Steps the late frames before it leaves for the level. The report is made before the game is
    /// disposed of on return.
    /// </summary>
    private static LevelReport Play(
        GameSetup setup, Func<Usher, IEnumerator<Wait>> trip, Action<string>? tracer, int lateBy)
    {
        using var game = GameRun.Boot(setup);
        return Trial.Play(game.Step(lateBy).Travel(trip, "the level"), tracer);
    }

    /// <summary>
    /// The routine sets the pilot while the window runs, so it is read only once OpenWindow has
    /// returned. It is still null if the window was closed on the way to the level, and not done if
    /// it was closed during play; both give a failed report and so exit code 1.
    /// </summary>
    private static LevelReport Watch(
        GameSetup setup, Func<Usher, IEnumerator<Wait>> trip, Action<string>? tracer, int lateBy)
    {
        LevelPilot? pilot = null;
        StartCommand.OpenWindow(setup, Fly);
        return pilot is { IsDone: true } ? pilot.Report : new LevelReport { Failure = "The window was closed." };

        IEnumerator<Wait> Fly(Usher usher)
        {
            // Waits as many frames before the trip as the run without a window does, so that a
            // loss at some delay can be watched at that delay.
            for (int frame = 0; frame < lateBy; frame++)
                yield return Wait.Frame;
            yield return usher.StartRoutine(trip(usher));
            pilot = LevelPilot.Start();
            pilot.Trace = tracer;
            yield return Wait.Until(() => pilot.IsDone);
            Stage.Current.Quit();
        }
    }

    /// <summary>
    /// Lists a command for each level at each delay, with the levels outside and the delays inside;
    /// PrintGrid counts on that order. Each command holds one name and one delay, so Run does not
    /// split it again.
    /// </summary>
    private static int RunApart(List<string> names, int[] starts, int seed)
    {
        var won = Workbench.RunAll(
            from name in names
            from lateBy in starts
            select new[] { "pilot", name, "--delays", $"{lateBy}", "--seed", $"{seed}" });
        if (starts.Length > 1)
            PrintGrid(names, starts, won);
        int wins = won.Count(one => one);
        Console.WriteLine($"{wins} of {won.Count} {(starts.Length > 1 ? "runs" : "levels")} won.");
        // With nothing to play, wins and runs are both 0 and thus equal; the second test keeps
        // that from passing as a success.
        return wins == won.Count && wins > 0 ? 0 : 1;
    }

    private static void PrintGrid(List<string> names, int[] starts, List<bool> won)
    {
        Console.WriteLine($"\n| Level | {string.Join(" | ", starts.Select(lateBy => $"+{lateBy}"))} |");
        Console.WriteLine($"|---|{string.Concat(starts.Select(_ => "---|"))}");
        for (int row = 0; row < names.Count; row++)
        {
            // With three delays, the level in row 0 owns results 0 to 2 and the level in row 1
            // owns results 3 to 5.
            var marks = won.Skip(row * starts.Length).Take(starts.Length).Select(one => one ? "won" : "LOST");
            Console.WriteLine($"| {names[row]} | {string.Join(" | ", marks)} |");
        }

        Console.WriteLine();
    }
}
