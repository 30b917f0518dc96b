/*
 * Runs the soak in one of three ways. With --victim it is the process that SaveAbuse kills; with
 * --seed it plays that seed here; otherwise it starts a process for each seed and then tries the
 * saves. The second way is also what those processes run, so the options passed to them must match
 * the ones declared here.
 */
namespace Tamberlow.Dev.Soaking;

/// <summary><c>./dev soak</c>: hours of random play, and the worst that can happen to a save.</summary>
public sealed class SoakCommand : Command
{
    private const int Seeds = 4;

    private readonly Option<int> frames = new("--frames")
    {
        Description = "For each seed.",
        DefaultValueFactory = _ => 500_000,
    };

    private readonly Option<int> kills = new("--kills")
    {
        Description = "Kills in mid-save.",
        DefaultValueFactory = _ => 200,
    };

    private readonly Option<int?> seed = new("--seed") { Description = "Replays this one seed and does nothing else." };
    private readonly Option<bool> trace = new("--trace") { Description = "Lists each outing of that seed." };
    private readonly Option<string> victim = new("--victim") { Hidden = true };

    public SoakCommand()
        : base("soak", $"Plays at random on {Seeds} seeds, then kills the game while it saves and fills its disk.")
    {
        Add(frames);
        Add(kills);
        Add(seed);
        Add(trace);
        Add(victim);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        // SaveForEver loops until the process is killed or something throws, so a victim never
        // reaches the code below.
        if (arguments.GetValue(victim) is { } dataFolder)
            SaveAbuse.SaveForEver(dataFolder);

        int length = arguments.GetValue(frames);
        if (arguments.GetValue(seed) is { } only)
        {
            using var soak = new Soak(only, arguments.GetValue(trace) ? Console.WriteLine : null);
            Console.WriteLine($"seed {only}: {soak.Run(length)}");
            return 0;
        }

        // Seeds count from 1 to 4, which takes in both odd and even ones, and so both device
        // targets.
        var runs = Enumerable.Range(1, Seeds).Select(i => new[] { "soak", "--seed", $"{i}", "--frames", $"{length}" });
        int passed = Workbench.RunAll(runs).Count(succeeded => succeeded);
        Console.WriteLine(SaveAbuse.KillWhileSaving(arguments.GetValue(kills), seed: 1));
        Console.WriteLine(SaveAbuse.SaveToFullDisk());
        // A failed seed does not keep the save tests from running, but still makes the exit code
        // 1.
        return passed == Seeds ? 0 : 1;
    }
}
