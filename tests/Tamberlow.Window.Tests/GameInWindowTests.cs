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
        Assert.Equal(0, desktop.Program.Terminate());

        desktop.OpenGame();
        desktop.AwaitSight(mainMenu);
        Assert.DoesNotContain(desktop.Program.Printed, line => line.StartsWith("Fault", StringComparison.Ordinal));
    }
}
