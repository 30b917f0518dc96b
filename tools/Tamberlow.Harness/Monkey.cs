namespace Tamberlow.Harness;

/// <summary>A player who presses things at random, the same way every time for one seed.</summary>
public sealed class Monkey(GameRun game, int seed)
{
    private const int TriesToGetOut = 12;

    private static readonly Key[] MenuKeys =
        [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Enter, Key.Space, Key.Escape, Key.Q, Key.E];

    private static readonly string[] Buttons = ["Jump", "Jump", "Attack", "Attack", "Throw", "Dash"];

    public RandomSource Chance { get; } = new(seed);

    /// <summary>One key, click, drag or short wait.</summary>
    public void PokeTheInterface()
    {
        var controls = UiSystem.Current.UsableControls.ToList();
        var anywhere = new Vector2(Chance.Range(0, Display.Width), Chance.Range(0, Display.Height));
        _ = Chance.Range(0, 10) switch
        {
            < 6 => game.Press(Chance.Pick(MenuKeys)),
            < 8 when controls.Count > 0 => game.Drag(Chance.Pick(controls).ScreenRect.Center, default),
            8 => game.Drag(anywhere, Chance.InsideUnitCircle * 50),
            _ => game.Step(Chance.Range(0, 10)),
        };
    }

    /// <summary>Changes one of the hero's controls and plays on for a few frames.</summary>
    public void MashTheControls()
    {
        _ = Chance.Range(0, 10) switch
        {
            0 => game.Hold("Move Horizontal", Chance.Range(-1, 2)),
            1 => game.Hold("Move Vertical", Chance.Range(-1, 2)),
            < 6 => game.Hold(Chance.Pick(Buttons)),
            _ => game.Release(Chance.Pick(Buttons)),
        };
        game.Step(Chance.Range(1, 8));
    }

    // The console opened by the options' hidden presses ignores the back key until its own keys have been typed.
    private static readonly string[] WaysOut = ["Exit", "Revive", "CloseConsole"];

    /// <summary>The back key gets out of everything but a level, which is left through its pause menu.</summary>
    public void FindTheWayOut()
    {
        game.ReleaseAll();
        for (int tries = 0; tries < TriesToGetOut; tries++)
        {
            game.Settle().Run(0.5f);
            if (game.Screen == UIScreen.MainMenu && game.Offers("Story"))
                return;

            // A countdown can end the level while the pad walks to its way out; the next try looks again.
            if (WaysOut.FirstOrDefault(game.Offers) is not { } way || !game.TryChoose(way))
                game.Press(Key.Escape);
        }

        var offered = UiSystem.Current.UsableControls.Select(control => control.SceneObject.Name);
        throw new HeadlessException($"No way out of {game.Screen}, which offers: {string.Join(", ", offered)}");
    }
}
