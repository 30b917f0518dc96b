using System.Globalization;

namespace Tamberlow.Window.Tests;

public sealed class ProbedGameTests
{
    private const double FrameMilliseconds = 1000 / 60.0;

    [WindowFact]
    public void TheConsoleOpensTakesCommandsAndScrollsWhileTheHeroStandsStill()
    {
        using var desktop = new VirtualDesktop();
        desktop.OpenProbedGame();

        // Asking in between gives each key a frame of its own, as a person's typing would.
        void Type(string keys)
        {
            foreach (string key in keys.Split(' '))
            {
                desktop.Press(key);
                desktop.Ask("console");
                desktop.Ask("console");
            }
        }

        Type("t o m b 2 7 i");
        Assert.Equal(("True", "False"), (desktop.Ask("console"), desktop.Ask("paused")));
        string place = desktop.Ask("hero");

        Type("c o i n s space 4 2 Return");
        Assert.Equal("42", desktop.Ask("coins"));
        desktop.Hold("d");
        Type("a space Return");
        desktop.Release("d");
        Assert.StartsWith("Invalid command: d", desktop.Ask("last-row"));
        Assert.Equal(place, desktop.Ask("hero"));

        desktop.Ask("flood 200000");
        Type("Prior Prior Prior Next");
        Assert.Matches(@"^Line 1999[0-7]\d$", desktop.Ask("last-row"));
        Assert.InRange(double.Parse(desktop.Ask("frame-cost")), 0, FrameMilliseconds / 2);

        Type("Escape");
        Assert.Equal(("False", "False"), (desktop.Ask("console"), desktop.Ask("paused")));
        desktop.Hold("a");
        Eventually.Passes(() => Assert.NotEqual(place, desktop.Ask("hero")));
    }

    [WindowFact]
    public void ASaveThatIsStillPendingIsWrittenWhenTheGameIsToldToEnd()
    {
        using var desktop = new VirtualDesktop();
        desktop.OpenProbedGame();
        desktop.Ask("earn 123");

        Assert.Equal(0, desktop.Program.Terminate());
        string save = File.ReadAllText(Path.Combine(desktop.DataFolder, "data.txt"));
        Assert.Contains("""{"k":"Num.Coins","v":323}""", save);
    }

    // A phone pauses an app in the background; brought back, the game goes on from where it was, not from where it
    // would have been by now, and a level waits under the pause popup for the player to pick it up again.
    [WindowFact]
    public void TheGameClockStandsStillWhileTheWindowIsHiddenAndTheLevelComesBackPaused()
    {
        var hidden = TimeSpan.FromSeconds(3);
        using var desktop = new VirtualDesktop();
        desktop.OpenProbedGame();
        float Clock(string which = "clock") => float.Parse(desktop.Ask(which), CultureInfo.InvariantCulture);

        float before = Clock();
        desktop.Hide();
        Thread.Sleep(hidden);
        desktop.BringBack();

        Assert.InRange(Clock() - before, 0, hidden.TotalSeconds / 3);
        Eventually.Passes(() => Assert.Equal("True", desktop.Ask("pause-popup")));
        float paused = Clock("game-clock");
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        Assert.Equal((paused, "True"), (Clock("game-clock"), desktop.Ask("paused")));
    }
}
