namespace Tamberlow.Window.Tests;

public sealed class LaunchTests
{
    [WindowFact]
    public void AStartThatCannotWorkEndsWithOneLineAndAFailure()
    {
        using var scratch = new ScratchFolder();
        (string[] Arguments, string Complaint)[] cases =
        [
            (["--frobnicate"], "Unknown option '--frobnicate'"),
            (["--size"], "--size needs a value"),
            (["--size", "12x"], "'12x' is not a size"),
            (["--target", "toaster"], "'toaster' is not a target"),
            (["--data-dir", Path.Combine(VirtualDesktop.GamePath, "below-a-file")], "cannot be written to"),
            (["--data-dir", scratch.Path], "no display"),
        ];

        foreach (var (arguments, complaint) in cases)
        {
            using var game = new Child("dotnet", [VirtualDesktop.GamePath, .. arguments],
                ("DISPLAY", null), ("WAYLAND_DISPLAY", null), ("SDL_VIDEODRIVER", null));

            Assert.Equal(1, game.Finish());
            Assert.Contains(complaint, Assert.Single(game.Printed));
        }
    }

    [Fact]
    public void ThePacerKeepsTheRateAndGivesUpOnTheTimeLostInAStall()
    {
        var pacer = new FramePacer();
        var now = TimeSpan.Zero;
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
        Assert.InRange(FramesIn(10, rate: 60, millisecondsOfWork: 40), 597, 603);
        now += TimeSpan.FromSeconds(5);
        Assert.InRange(FramesIn(1, rate: 60, millisecondsOfWork: 2), 60, 60 + FramePacer.MostFramesAtOnce);

        // The time for which the game was put away is not a stall: none of it is caught up.
        now += TimeSpan.FromSeconds(5);
        pacer.Restart(now);
        Assert.InRange(FramesIn(1, rate: 60, millisecondsOfWork: 2), 59, 61);
    }
}
