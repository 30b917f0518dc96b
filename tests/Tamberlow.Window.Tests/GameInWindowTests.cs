namespace Tamberlow.Window.Tests;

public sealed class GameInWindowTests
{
    [WindowFact]
    public void TheFirstStartAsksTheAgeAndTheSecondGoesStraightToTheMainMenu()
    {
        var ageGate = SelectedControl(GameRun.Launch(new GameSetup { Age = null }).Run(2));
        var mainMenu = SelectedControl(GameRun.Boot());
        using var desktop = new VirtualDesktop { HasSound = true };

        desktop.OpenGame();
        AwaitSight(desktop, ageGate);
        desktop.Press("Right Right Down Return");
        AwaitSight(desktop, mainMenu);
        Assert.Equal(0, desktop.Program.Terminate());

        desktop.OpenGame();
        AwaitSight(desktop, mainMenu);
        Assert.DoesNotContain(desktop.Program.Printed, line => line.StartsWith("Fault", StringComparison.Ordinal));
    }

    /// <summary>The middle of the selected control in a headless run, by which its screen is known.</summary>
    private static (Rect Area, byte[] Pixels) SelectedControl(GameRun game)
    {
        using (game)
        {
            var control = Focus.Selected!.Require<Selectable>().ScreenRect;
            var area = Rect.FromCenter(control.Center, control.Size / 2);
            return (area, game.Host.Render().Cut(area).Pixels);
        }
    }

    private static void AwaitSight(VirtualDesktop desktop, (Rect Area, byte[] Pixels) sight) =>
        Eventually.Equal(0, () => desktop.Capture(1280, 720).Cut(sight.Area).CountStrays(sight.Pixels));
}
