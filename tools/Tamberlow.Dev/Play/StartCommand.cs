using Tamberlow.Desktop;

namespace Tamberlow.Dev.Play;

/// <summary><c>./dev start</c>: the game's window, opened at a level or a screen.</summary>
public sealed class StartCommand() : GameCommand("start", "Plays from a level or a screen, on a throwaway save.")
{
    /// <summary>Runs the game in a window until that is closed, beginning with a trip from the main menu.</summary>
    public static int OpenWindow(GameSetup setup, Func<Usher, IEnumerator<Wait>>? trip, bool showLines = false)
    {
        using var data = new ScratchFolder();
        return Launcher.Run(
            ["--data-dir", data.Path, "--size", $"{setup.Width}x{setup.Height}"],
            () => WorkingCopy.Library(),
            device =>
            {
                // A throwaway save must not schedule real reminders.
                var usher = Usher.Launch(setup, device with { Notifier = new DeviceOptions(data.Path).Notifier });
                usher.StartRoutine(Travel(usher));
            });

        IEnumerator<Wait> Travel(Usher usher)
        {
            yield return usher.StartRoutine(usher.Prepare(setup));

            // The game silences the log for players; a developer wants to hear it.
            Log.Enabled = true;
            if (trip is not null)
                yield return usher.StartRoutine(trip(usher));
            if (showLines)
                SwitchLinesOn();
        }
    }

    protected override int Run(GameSetup setup, Func<Usher, IEnumerator<Wait>>? trip, ParseResult arguments) =>
        OpenWindow(setup, trip, ShowsLines(arguments));
}
