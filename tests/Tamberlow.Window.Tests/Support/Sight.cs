namespace Tamberlow.Window.Tests.Support;

/// <summary>The middle of the selected control in a headless run, by which its screen is known in a window.</summary>
public sealed record Sight(Rect Area, byte[] Pixels)
{
    /// <summary>What the first start shows.</summary>
    public static Sight AgeGate() => OfSelectedControl(GameRun.Launch(new GameSetup { Age = null }).Run(2));

    public static Sight MainMenu() => OfSelectedControl(GameRun.Boot());

    private static Sight OfSelectedControl(GameRun game)
    {
        using (game)
        {
            var control = Focus.Selected!.Require<Selectable>().ScreenRect;
            var area = Rect.FromCenter(control.Center, control.Size / 2);
            return new Sight(area, game.Host.Render().Cut(area).Pixels);
        }
    }
}
