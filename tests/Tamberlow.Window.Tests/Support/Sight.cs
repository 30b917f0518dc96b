namespace Tamberlow.Window.Tests.Support;

/// <summary>The middle of the selected control in a headless run, by which its screen is known in a window.</summary>
public sealed record Sight(Rect Area, byte[] Pixels)
{
    /// <summary>What the first start shows.</summary>
    /// <param name="locale">The system's language, named as on Linux: "ja_JP.UTF-8", say.</param>
    public static Sight AgeGate(string locale = "C") =>
        OfSelectedControl(GameRun.Launch(OnSystem(locale) with { Age = null }).Run(2));

    /// <param name="locale">The system's language, or the one chosen in the options.</param>
    public static Sight MainMenu(string locale = "C") => OfSelectedControl(GameRun.Boot(OnSystem(locale)));

    /// <summary>The options, opened from the main menu.</summary>
    public static Sight Options() => OfSelectedControl(GameRun.Boot().Choose("Settings").Run(2));

    private static GameSetup OnSystem(string locale) =>
        new() { ConfigureDevice = device => device with { Language = SystemLocale.Parse(locale) } };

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
