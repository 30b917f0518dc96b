/*
 * Plays the real game in a window on a virtual desktop and judges it from outside, by what is
 * seen, printed, heard and spent in processor time. One test starts the game twice on the same
 * desktop to show that the age is remembered, and the other sends it to the background and back.
 * The second depends on frame probes in the output, which an environment variable turns on.
 */
using Tamberlow.Desktop.Probing;
using Tamberlow.Game.Core;

namespace Tamberlow.Window.Tests;

public sealed class GameInWindowTests
{
    [WindowFact]
    public void TheFirstStartAsksTheAgeAndTheSecondGoesStraightToTheMainMenu()
    {
        var (ageGate, mainMenu) = (Sight.AgeGate(), Sight.MainMenu());
        using var desktop = new VirtualDesktop { HasSound = true };

        desktop.OpenGame();
        desktop.AwaitSight(ageGate);
        desktop.Press("Right Right Down Return");
        desktop.AwaitSight(mainMenu);
        // The first game must end before the second opens, and an exit code of zero shows that it
        // closed in good order.
        Assert.Equal(0, desktop.Program.Terminate());

        desktop.OpenGame();
        desktop.AwaitSight(mainMenu);
        Assert.DoesNotContain(desktop.Program.Printed, line => line.StartsWith("Fault", StringComparison.Ordinal));
    }

    // Escape on the main menu sends the game to the background, as a phone's back key does; there, as on a phone, it
    // stands still and falls silent. Drawing on for nobody cost some 70% of a core in software.
    [WindowFact]
    public void AGameSentToTheBackgroundDrawsAndSoundsNothingAndCostsNextToNothingUntilItIsBroughtBack()
    {
        const int SlicesPerSecond = 20;
        const int Audible = 1200;
        var quietSpell = TimeSpan.FromSeconds(5);
        using var desktop = new VirtualDesktop
        {
            HasSound = true,
            HasWindowManager = true,
            Environment = [(FrameProbe.Variable, "1")],
        };
        // The preferences are written before the start, so that the game finds an age and goes to
        // the menu without asking.
        Directory.CreateDirectory(desktop.DataFolder);
        // With two dollar signs, doubled braces insert the value and single ones are the braces of
        // the JSON itself.
        string age = $$"""{"{{C.PLAYER_PREFS_SELECTED_AGE}}": 30}""";
        File.WriteAllText(Path.Combine(desktop.DataFolder, "preferences.json"), age);
        int FramesShown() =>
            desktop.Program.Printed.Count(line => line.StartsWith("probe frame", StringComparison.Ordinal));
        // The samples are widened to int first, because Math.Abs throws on the lowest short,
        // -32768.
        int[] Peaks() =>
            [.. desktop.Slices(SlicesPerSecond).Select(slice => slice.Max(sample => Math.Abs((int)sample)))];

        desktop.OpenGame();
        desktop.Program.Await("probe menu");
        desktop.Press("Escape");
        // Leaves the game a second to come to rest before the counts that the quiet spell is
        // measured from are taken.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var (framesBefore, timeBefore, heardBefore) = (FramesShown(), desktop.Program.ProcessorTime, Peaks().Length);
        Thread.Sleep(quietSpell);

        Assert.Equal(framesBefore, FramesShown());
        // Processor time over elapsed time is the share of one core: at most 0.1, or half a second
        // in five.
        Assert.InRange((desktop.Program.ProcessorTime - timeBefore) / quietSpell, 0, 0.1);
        // Slices from before the spell are cut off, and the rest may peak at 1200 / 20 = 60. Max
        // throws on an empty range, so the device must have gone on recording.
        Assert.InRange(Peaks()[heardBefore..].Max(), 0, Audible / 20);

        // The music goes on where it was held.
        desktop.BringBack();
        Eventually.Passes(() => Assert.True(FramesShown() > framesBefore + 10));
        Eventually.Passes(() => Assert.True(Peaks().TakeLast(SlicesPerSecond / 2).Max() > Audible));
    }
}
