/*
 * Starts the real game, puts it in a fixed level and answers orders from standard input about its
 * state. Run hands the launcher a routine that prepares the game, starts the level, waits a second
 * and only then adds the probe, so the base class's "ready" line means that the level has been
 * entered. From then on Obey turns each order into the value that the base class prints, while
 * TimeFrames gathers the times behind "frame-cost".
 */
using System.Globalization;
using System.Diagnostics;
using Tamberlow.Game.Core;
using Tamberlow.Game.Data;
using Tamberlow.Game.Services;
using Tamberlow.Game.UI;
using Tamberlow.Harness;

namespace Tamberlow.Window.Tests.Support;

/// <summary>Answers questions about the real game, once it is standing in a level.</summary>
[RunOrder(-1000)]
public sealed class GameProbe : OrderTaker
{
    public const string Argument = "probed-game";

    /// <summary>
    /// Gains an entry a frame until Flood empties it.
    /// </summary>
    private readonly List<double> frameMilliseconds = [];
    private long frameStart;

    private static DebugConsoleManager DebugConsole => DebugConsoleManager.Me!;

    public static int Run(string[] arguments) => Launcher.Run(arguments, () => WorkingCopy.Library(), device =>
    {
        var usher = Usher.Launch(new GameSetup(), device);
        usher.StartRoutine(EnterLevel(usher));
    });

    /// <summary>
    /// The number of words must match too: "earn 5" is obeyed, "earn" alone throws. The frame cost
    /// is the upper median: of 4 times, index 4 / 2 = 2 picks the third smallest.
    /// </summary>
    protected override object Obey(string[] order) => order switch
    {
        ["hero"] => PlayerManager.Me.SinglePlayerEntity!.Position,
        ["paused"] => TimeManager.Me.IsPaused,
        ["clock"] => Clock.RealTime.ToString(CultureInfo.InvariantCulture),
        ["game-clock"] => Clock.Time.ToString(CultureInfo.InvariantCulture),
        ["pause-popup"] => UIGameHUD.Me.GamePausePopupContainer.IsActive,
        ["coins"] => DataFunctionsManager.Me.Coins,
        ["console"] => DebugConsole.ContainerGo.IsActive,
        ["last-row"] => DebugConsole.ConsoleText.Value.Split('\n')[^1],
        ["earn", var coins] => Earn(int.Parse(coins)),
        ["flood", var lines] => Flood(int.Parse(lines)),
        ["frame-cost"] => frameMilliseconds.Order().ElementAt(frameMilliseconds.Count / 2),
        _ => throw new ArgumentException($"Unknown order '{order[0]}'."),
    };

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(TimeFrames());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        frameStart = Stopwatch.GetTimestamp();
    }

    private static IEnumerator<Wait> EnterLevel(Usher usher)
    {
        yield return usher.StartRoutine(usher.Prepare(new GameSetup()));
        yield return usher.StartRoutine(usher.StartLevel("Fixtures/Corridor"));
        yield return Wait.Seconds(1);
        usher.SceneObject.Add<GameProbe>();
    }

    private static int Earn(int coins)
    {
        DataFunctionsManager.Me.AddCoins(coins);
        DataFunctionsManager.Save();
        return coins;
    }

    private int Flood(int lines)
    {
        for (int i = 1; i <= lines; i++)
            Utils.ConsoleLog($"Line {i}");
        // Times from before the flood would hide its cost in the median.
        frameMilliseconds.Clear();
        return lines;
    }

    // The game's own work in a frame, without the graphics driver's, which on a virtual screen is slow anyway.
    private IEnumerator<Wait> TimeFrames()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            // Called here so that its work falls inside the measured time.
            Stage.Current.Service<DrawSystem>().Build();
            frameMilliseconds.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        }
    }
}
