/*
 * Drives a room in a real window on a virtual X server, and checks the screen, the room's own
 * answers and the recorded sound. Each test has a desktop to itself, gives input through keys,
 * clicks or orders, and polls with Eventually where the effect may come later, since the room is
 * another process. Tests that compare whole pictures freeze the room first, then have it write the
 * picture it lists and count the strays on the screen.
 */
namespace Tamberlow.Window.Tests;

public sealed class WindowTests
{
    private const string NightSky = "1c2a5a";
    /// <summary>
    /// The most strays that still pass, out of 1280 * 720 = 921,600 pixels at the usual size.
    /// </summary>
    private const int StrayPixelsOfTurnedSprites = 30;

    [WindowFact]
    public void TheWindowShowsWhatTheEngineListsAtEverySize()
    {
        using var desktop = new VirtualDesktop();
        desktop.OpenRoom();
        Assert.Equal("1280x720", desktop.Ask("size"));
        desktop.Ask("freeze");

        // Three shapes: 16:9, the narrower 4:3, and the whole of the virtual screen, which is
        // wider than both.
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
        {
            desktop.Resize(width, height);
            Eventually.Equal($"{width}x{height}", () => desktop.Ask("size"));
            // The room may know its new size before the screen shows it, so each try draws and
            // captures afresh.
            Eventually.Passes(() =>
            {
                byte[] listed = File.ReadAllBytes(desktop.Ask($"draw {Path.Combine(desktop.Folder, "listed")}"));
                var shown = desktop.Capture(width, height);
                // Saved before the assertion, so a failed try leaves its picture too; the next try
                // overwrites it.
                SoftwareRenderer.SavePng(shown, Path.Combine(ContentFolder.Home, "out", $"room-{width}x{height}.png"));
                Assert.InRange(shown.CountStrays(listed), 0, StrayPixelsOfTurnedSprites);
            });
        }
    }

    [WindowFact]
    public void FullScreenFillsTheScreenAndGivesBackTheSizeThePlayerGaveTheWindow() =>
        ToggleFullScreenAfterAResize(new VirtualDesktop { HasWindowManager = true }, "2560x1080");

    // Nothing grants full screen without a window manager; the picture must still fit the window that there is.
    [WindowFact]
    public void FullScreenRefusedLeavesThePictureTheSizeOfTheWindow() =>
        ToggleFullScreenAfterAResize(new VirtualDesktop(), "800x500");

    [WindowFact]
    public void ALargePictureLetGoOfWhileUnseenIsDrawnAgainWhenItIsShown()
    {
        using var desktop = new VirtualDesktop();
        desktop.OpenRoom();
        desktop.Ask("freeze");

        // The ground's tiles come from a world's sheet, large enough to be let go of.
        desktop.Ask("show Tiles false");
        // The tiles are hidden before this and shown after it, so the comparison below passes only
        // once they are drawn again.
        desktop.Ask("let-go");
        desktop.Ask("show Tiles true");

        Eventually.Passes(() =>
        {
            byte[] listed = File.ReadAllBytes(desktop.Ask($"draw {Path.Combine(desktop.Folder, "listed")}"));
            Assert.InRange(desktop.Capture(1280, 720).CountStrays(listed), 0, StrayPixelsOfTurnedSprites);
        });
    }

    [WindowFact]
    public void KeysMouseAndFingersWorkTheRoomEvenWithoutASoundDevice()
    {
        using var desktop = new VirtualDesktop();
        desktop.OpenRoom();

        desktop.Press("Return");
        desktop.Program.Await("tossed");
        desktop.Press("Down Return");
        // The share of this one colour tells night from day: a fifth to four fifths here, at most
        // a twentieth after the click below.
        Eventually.Passes(() => Assert.InRange(desktop.Capture(1280, 720).ShareOf(NightSky), 0.2, 0.8));
        desktop.Hold("a");
        Eventually.Equal("-1", () => desktop.Ask("steer"));
        desktop.Release("a");

        desktop.Click(desktop.Ask("where Night"));
        Eventually.Passes(() => Assert.InRange(desktop.Capture(1280, 720).ShareOf(NightSky), 0, 0.05));
        Assert.Equal("Mouse", desktop.Ask("device"));

        desktop.Ask("tap Hum");
        // Ask drops the lines it passes on the way to its answer, so this line is heard only if it
        // is printed after the tap's answer.
        desktop.Program.Await("hum True");
        Assert.Equal("Touch", desktop.Ask("device"));
    }

    [WindowFact]
    public void APadCanBePluggedInPlayedAndPulledOutWhileTheGameRuns()
    {
        using var desktop = new VirtualDesktop();
        desktop.OpenRoom();
        Assert.Equal("False", desktop.Ask("pad"));

        desktop.Ask("plug");
        Eventually.Equal("True", () => desktop.Ask("pad"));
        foreach (string order in new[] { "button 12 1", "button 12 0", "button 0 1" })
            desktop.Ask(order);
        desktop.Program.Await("night True");
        desktop.Ask("axis 0 30000");
        Eventually.Equal("1", () => desktop.Ask("steer"));

        desktop.Ask("unplug");
        Eventually.Equal("False", () => desktop.Ask("pad"));
        // The axis was left at 30000, so the steering must come to rest through the unplugging
        // alone.
        Eventually.Equal("0", () => desktop.Ask("steer"));
    }

    [WindowFact]
    public void OnThePhoneTargetTheMouseIsAFinger()
    {
        using var desktop = new VirtualDesktop();
        desktop.OpenRoom("--target", "phone", "--size", "1600x720");

        desktop.Click(desktop.Ask("where Toss"));

        desktop.Program.Await("tossed");
        Assert.Equal(("Touch", "1600x720"), (desktop.Ask("device"), desktop.Ask("size")));
    }

    [WindowFact]
    public void BeingToldToEndGivesTheSceneItsLastWord()
    {
        using var desktop = new VirtualDesktop();
        desktop.OpenRoom();

        // Terminate returns after the last output has been read, so Printed is complete for the
        // next check.
        Assert.Equal(0, desktop.Program.Terminate());
        Assert.Contains("quit", desktop.Program.Printed);
    }

    [WindowFact]
    public void EffectsReachTheSoundDeviceAndMusicLoopsWithoutAGap()
    {
        // The chime is a fifth of a second at 1760 Hz, and the hum half a second at 220 Hz.
        const int SlicesPerSecond = 50;
        using var desktop = new VirtualDesktop { HasSound = true };
        desktop.OpenRoom();

        desktop.Press("Return");
        // 50 / 10 = 5 slices in a row, a tenth of a second, or half the chime.
        Eventually.Passes(() => Assert.Contains(new string('c', SlicesPerSecond / 10), Heard()));
        desktop.Press("Down Down Return");
        // 100 slices are two seconds, four lengths of the hum, so an audible gap at any of the
        // joins would break the run.
        Eventually.Passes(() => Assert.Contains(new string('h', SlicesPerSecond * 2), Heard()));
        desktop.Press("Return");
        Eventually.Passes(() => Assert.EndsWith(new string('.', SlicesPerSecond / 2), Heard()));

        // A letter for each slice of the recording, by how often the wave crosses zero in it.
        string Heard()
        {
            return string.Concat(desktop.Slices(SlicesPerSecond).Select(slice =>
            {
                // A wave crosses zero twice a period, so each crossing in a fiftieth of a second
                // counts for 25 Hz. The hum's 220 Hz gives 8 or 9 crossings, read as 200 or 225;
                // the chime's 1760 Hz gives 70 or 71, read as 1750 or 1775. The ranges below leave
                // room for that rounding.
                int crossings = slice.Zip(slice.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0);
                return (Peak: slice.Max(), Hertz: crossings * SlicesPerSecond / 2) switch
                {
                    { Peak: < 1000 } => '.',
                    { Hertz: >= 200 and <= 250 } => 'h',
                    { Hertz: > 1700 and < 1800 } => 'c',
                    _ => '?',
                };
            }));
        }
    }

    /// <summary>
    /// Takes over the desktop and disposes of it. The size expected after the first F11 is the
    /// caller's: the whole screen if it is granted, the unchanged window if not.
    /// </summary>
    private static void ToggleFullScreenAfterAResize(VirtualDesktop desktop, string fullScreen)
    {
        using (desktop)
        {
            desktop.OpenRoom();
            desktop.Ask("freeze");
            desktop.Resize(800, 500);
            // F11 must wait for this, since 800x500 is the size to come back to.
            Eventually.Equal("800x500", () => desktop.Ask("size"));

            desktop.Press("F11");
            // The X server's size and the room's own must agree within one try.
            Eventually.Equal((fullScreen, fullScreen), () => (desktop.WindowSize(), desktop.Ask("size")));
            Snap("full-screen");

            desktop.Press("F11");
            Eventually.Equal(("800x500", "800x500"), () => (desktop.WindowSize(), desktop.Ask("size")));
            Snap("windowed-again");

            void Snap(string name)
            {
                var size = desktop.Ask("size").Split('x').Select(int.Parse).ToArray();
                var shown = desktop.Capture(size[0], size[1]);
                // Keeps the pictures of the two calling tests apart.
                string folder = desktop.HasWindowManager ? "managed" : "unmanaged";
                SoftwareRenderer.SavePng(shown, Path.Combine(ContentFolder.Home, "out", $"{name}-{folder}.png"));
            }
        }
    }
}
