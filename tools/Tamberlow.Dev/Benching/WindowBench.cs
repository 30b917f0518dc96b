using System.Diagnostics;
using Tamberlow.Desktop.Probing;
using Tamberlow.Pilot.Runs;

namespace Tamberlow.Dev.Benching;

/// <summary>Runs the empty window, the game and the workbench's probed trips on a virtual screen, one by one.</summary>
public sealed class WindowBench : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan TripPatience = TimeSpan.FromMinutes(20);
    private static readonly TimeSpan BaselineLength = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan IdleLength = TimeSpan.FromSeconds(5);

    private readonly VirtualScreen screen = new();
    private readonly ScratchFolder save = new();

    /// <param name="prepareSave">Leaves a save in the folder that it is given, such as one whose age is known.</param>
    public WindowBench(Action<string> prepareSave) => prepareSave(save.Path);

    private static string Beside(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly);

    private IEnumerable<(string, string?)> Environment => [.. screen.Environment, (FrameProbe.Variable, "1")];

    public EmptyRun RunEmptyWindow()
    {
        using var window = new WatchedProcess(Beside("Tamberlow.EmptyWindow.dll"), [], Environment);
        var firstFrame = window.Await("first-frame", StartPatience);
        Thread.Sleep(BaselineLength);
        var frames = window.Log.Frames();
        return new EmptyRun(firstFrame, Sample.Median(frames.Select(frame => frame.Milliseconds)), window.PeakBytes);
    }

    /// <summary>Starts the game as a player would, on the prepared save, and lets it idle in the main menu.</summary>
    public GameLaunch LaunchGame()
    {
        string[] arguments = ["--data-dir", save.Path, "--size", "1280x720"];
        using var game = new WatchedProcess(Beside("Tamberlow.dll"), arguments, Environment);
        var firstFrame = game.Await("first-frame", StartPatience);
        var menu = game.Await("menu", StartPatience);

        var (processor, mainThread) = (game.ProcessorTime, game.MainThreadProcessorTime);
        var (frames, clock) = (game.Log.Frames().Count, Stopwatch.StartNew());
        Thread.Sleep(IdleLength);
        double seconds = clock.Elapsed.TotalSeconds;
        return new GameLaunch(firstFrame, menu, (game.Log.Frames().Count - frames) / seconds)
        {
            ProcessorShare = (game.ProcessorTime - processor).TotalSeconds / seconds,
            MainThreadShare = (game.MainThreadProcessorTime - mainThread).TotalSeconds / seconds,
        };
    }

    /// <summary>Runs one of the <see cref="WindowTrips"/> in the workbench, built as it is, until it quits.</summary>
    public (ProbeLog Log, long PeakBytes) RunTrip(string trip, LevelName? level = null)
    {
        string[] place = level is { } known ? ["--level", known.ToString()] : [];
        string[] arguments = ["bench", "--window", trip, .. place];
        using var workbench = new WatchedProcess(typeof(WindowBench).Assembly.Location, arguments, Environment);
        workbench.AwaitExit(TripPatience);
        return (workbench.Log, workbench.PeakBytes);
    }

    public void Dispose()
    {
        screen.Dispose();
        save.Dispose();
    }
}
