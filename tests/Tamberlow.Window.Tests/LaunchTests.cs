/*
 * Starts the game and its scripts as child processes and checks their exit codes and printed
 * lines, then tests the frame pacer inside the test process. The launch cases run from a table, so
 * a new complaint is a new row. The pacer is driven by simulated time and needs no real waiting.
 */
namespace Tamberlow.Window.Tests;

public sealed class LaunchTests
{
    [WindowFact]
    public void AStartThatCannotWorkEndsWithOneLineAndAFailure()
    {
        using var scratch = new ScratchFolder();

        // The default data folder lies below a file, as does the one given in one case.
        string file = VirtualDesktop.GamePath;
        string given = Path.Combine(file, "below-a-file");
        string usage = LaunchOptions.Usage;
        (string[] Arguments, string Complaint)[] cases =
        [
            (["--frobnicate"], $"Unknown option '--frobnicate'. {usage}"),
            (["--size"], $"--size needs a value. {usage}"),
            (["--size", "12x"], "'12x' is not a size: give the width and the height in pixels, as 1280x720."),
            (["--size", "99999x99999"],
                "The window cannot be 99999x99999: its size must be between 512x360 and 16384x16384."),
            (["--size", "1280X300"],
                "The window cannot be 1280x300: its size must be between 512x360 and 16384x16384."),
            (["--target", "toaster"], "'toaster' is not a target: --target takes desktop or phone, in any case."),
            (["--data-dir", given],
                $"The folder {given} given by --data-dir cannot be written to: {file} is a file, not a folder."),
            ([], $"The data folder {file}/Tamberlow cannot be written to: {file} is a file, not a folder. "
                + "Give another with --data-dir DIR."),
            (["--target", "Phone", "--size", "800x600", "--data-dir", scratch.Path], "no display"),
        ];

        foreach (var (arguments, complaint) in cases)
        {
            // XDG_DATA_HOME points at a file in each case, yet only the row without arguments
            // expects the default data folder's complaint: bad arguments must be reported before
            // that folder is tried. The last row gives a usable folder, and so gets as far as the
            // display.
            using var game = new Child("dotnet", [VirtualDesktop.GamePath, .. arguments],
                ("DISPLAY", null), ("WAYLAND_DISPLAY", null), ("SDL_VIDEODRIVER", null), ("XDG_DATA_HOME", file));

            Assert.Equal(1, game.Finish());
            string line = Assert.Single(game.Printed);
            // The text "no display" also marks the row that is compared loosely, by a part of its
            // line; the others must match whole.
            if (complaint == "no display")
                Assert.Contains(complaint, line);
            else
                Assert.Equal(complaint, line);
        }
    }

    // Asking for help builds nothing and is answered at once, and the game's script names the game's own options.
    [WindowFact]
    public void TheScriptsAnswerHelpWithTheirOwnUsage()
    {
        (string Script, string Usage)[] cases =
        [
            ("play", LaunchOptions.Usage.Replace("Tamberlow", "./play", StringComparison.Ordinal)),
            ("test", "Usage: ./test [ARGUMENT...]"),
        ];
        foreach (var (script, usage) in cases)
        {
            foreach (string ask in new[] { "--help", "-h" })
            {
                using var help = new Child("bash", [Path.Combine(ContentFolder.Home, script), ask]);
                Assert.Equal(0, help.Finish(TimeSpan.FromSeconds(5)));
                Assert.Equal(usage, help.Printed.First());
            }
        }
    }

    [Fact]
    public void ThePacerKeepsTheRateAndGivesUpOnTheTimeLostInAStall()
    {
        var pacer = new FramePacer();
        var now = TimeSpan.Zero;
        // Both the pacer and the time carry over from one call to the next, so the order of the
        // calls below matters.
        int FramesIn(int seconds, int rate, int millisecondsOfWork)
        {
            int frames = 0;
            for (var end = now + TimeSpan.FromSeconds(seconds); now < end;)
            {
                frames += pacer.TakeFrames(now, rate);
                now += TimeSpan.FromMilliseconds(millisecondsOfWork);
                now += TimeSpan.FromMilliseconds(pacer.MillisecondsToWait(now));
            }

            return frames;
        }

        Assert.InRange(FramesIn(10, rate: 60, millisecondsOfWork: 2), 599, 601);
        Assert.InRange(FramesIn(10, rate: 30, millisecondsOfWork: 2), 299, 301);
        // Work of 40 ms allows about 250 rounds in 10 seconds, so reaching 600 frames takes 2.4 a
        // round: TakeFrames must at times return more than one.
        Assert.InRange(FramesIn(10, rate: 60, millisecondsOfWork: 40), 597, 603);
        now += TimeSpan.FromSeconds(5);
        // The 5 seconds just skipped would be 300 frames at this rate; at most MostFramesAtOnce of
        // them may be made up beyond the usual 60.
        Assert.InRange(FramesIn(1, rate: 60, millisecondsOfWork: 2), 60, 60 + FramePacer.MostFramesAtOnce);

        // The time for which the game was put away is not a stall: none of it is caught up.
        now += TimeSpan.FromSeconds(5);
        pacer.Restart(now);
        Assert.InRange(FramesIn(1, rate: 60, millisecondsOfWork: 2), 59, 61);
    }
}
