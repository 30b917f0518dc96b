using System.Diagnostics;

namespace Tamberlow.Dev;

/// <summary>Starts further workbench processes, since one process holds one game at a time.</summary>
public static class Workbench
{
    public static Process Start(params string[] arguments) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(Workbench).Assembly.Location, .. arguments]) { RedirectStandardOutput = true })!;

    /// <summary>Runs the commands side by side, prints what they print in order, and counts those that succeed.</summary>
    public static int RunAll(IEnumerable<string[]> commands)
    {
        var runs = commands.AsParallel().AsOrdered().WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(command =>
            {
                using var run = Start(command);
                string output = run.StandardOutput.ReadToEnd();
                run.WaitForExit();
                return (Output: output.Length > 0 ? output : $"{string.Join(' ', command)} FAILED: see the error above\n", run.ExitCode);
            });

        int succeeded = 0;
        foreach (var (output, exitCode) in runs)
        {
            Console.Write(output);
            succeeded += exitCode == 0 ? 1 : 0;
        }

        return succeeded;
    }
}
