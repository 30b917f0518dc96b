using System.Diagnostics;

namespace Tamberlow.Dev;

/// <summary>Starts further workbench processes, since one process holds one game at a time.</summary>
public static class Workbench
{
    public static Process Start(params string[] arguments) => Start(arguments, hearErrors: false);

    /// <param name="hearErrors">Whether the caller reads the error stream too, rather than letting it through.</param>
    public static Process Start(string[] arguments, bool hearErrors)
    {
        string workbench = typeof(Workbench).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [workbench, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = hearErrors,
        };
        return Process.Start(start)!;
    }

    /// <summary>Runs the commands side by side, prints their output in order, and tells which of them succeeded.</summary>
    public static List<bool> RunAll(IEnumerable<string[]> commands)
    {
        var runs = commands.AsParallel().AsOrdered().WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(Run);

        var succeeded = new List<bool>();
        foreach (var (output, exitCode) in runs)
        {
            Console.Write(output);
            succeeded.Add(exitCode == 0);
        }

        return succeeded;
    }

    private static (string Output, int ExitCode) Run(string[] command)
    {
        using var run = Start(command);
        string output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        if (output.Length == 0)
            output = $"{string.Join(' ', command)} FAILED: see the error above\n";
        return (output, run.ExitCode);
    }
}
