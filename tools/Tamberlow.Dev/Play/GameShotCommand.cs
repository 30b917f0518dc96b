/*
 * Brings the game to a place, plays a script of steps, lets it run on and saves a screenshot. The
 * base class supplies the setup and the trip; Run makes the trip and feeds the steps one by one to
 * Play, which turns each into a call on the game. The steps share one running game, so each begins
 * in the state that the last one left, and their order matters.
 */
namespace Tamberlow.Dev.Play;

/// <summary><c>./dev shot game</c>: the running game, as the window would show it.</summary>
public sealed class GameShotCommand : GameCommand
{
    private const string StepsHelp =
        "Steps to play first, such as right=1.5 tap=Jump hold=Attack release=Attack wait=0.3 key=Down click=Name "
        + "spawn=Key shot=out/more.png. Also left=, up= and down=, in seconds.";

    private const StringSplitOptions SplitOptions = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>
    /// Four units to the right of the hero, at the same height.
    /// </summary>
    private static readonly Vector2 SpawnOffset = new(4, 0);

    private readonly Option<string[]> steps = new("--do")
    {
        Description = StepsHelp,
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<float?> after = new("--after")
    {
        Description = "Seconds to let it run at the end; by default one, or none after --do.",
    };

    private readonly Option<string> output = new("--out", "-o")
    {
        Description = "The PNG to write.",
        DefaultValueFactory = _ => "out/shot.png",
    };

    public GameShotCommand()
        : base("game", "The real game at a level, a screen or a popup.")
    {
        Add(steps);
        Add(after);
        Add(output);
    }

    protected override int Run(GameSetup setup, Func<Usher, IEnumerator<Wait>>? trip, ParseResult arguments)
    {
        setup = setup with { OnComplaint = Console.Error.WriteLine };
        // No trip means the age gate: there is nowhere to travel, so the game is only launched and
        // run for a second.
        using var game = trip is null ? GameRun.Launch(setup).Run(1) : GameRun.Boot(setup).Travel(trip, "the place");
        // Comes after the trip and before the steps, so that pictures taken by a shot= step show
        // the lines too.
        if (ShowsLines(arguments))
            SwitchLinesOn();
        // Steps quoted together, as "right=1 tap=Jump", are steps all the same.
        string[] script = [.. (arguments.GetValue(steps) ?? []).SelectMany(words => words.Split(' ', SplitOptions))];
        foreach (string step in script)
        {
            try
            {
                Play(game, step);
            }
            catch (InvalidOperationException error)
            {
                // Such as a click on a control that is not there: a mistake in the command, not a fault of the game.
                throw new HeadlessException($"{step}: {error.Message}");
            }
        }

        // A value for --after wins. Without one the game runs for a second if there were no steps,
        // and not at all if there were, so the picture shows the moment the last step ended. A
        // --do of nothing but blanks counts as no steps.
        game.Run(arguments.GetValue(after) ?? (script.Length == 0 ? 1 : 0));
        Shoot(game, arguments.GetRequiredValue(output));
        return 0;
    }

    /// <summary>
    /// Hands the game back so that a shot can be one of the choices in Play. The position is
    /// printed only when there is a hero to ask for it.
    /// </summary>
    private static GameRun Shoot(GameRun game, string path)
    {
        Console.WriteLine(game.HasHero ? $"{path} (hero at {game.Hero.Position:0.00})" : path);
        return game.Screenshot(path);
    }

    private static void Play(GameRun game, string step)
    {
        // Splits at the first = only, so that a value may hold another: shot=out/a=b.png gives
        // "shot" and "out/a=b.png". A step without = has its one word as both name and value.
        string[] words = step.Split('=', 2);
        string value = words[^1];
        bool isTimed = float.TryParse(value, out float seconds);
        // A step whose guard fails falls through to the last arm and is refused with the help
        // text, as wait=long is, not being a number. For timed moves the sign gives the direction:
        // left=1.5 holds the horizontal axis at -1 for 1.5 seconds. The results are thrown away;
        // the cast to object only gives the arms a common type.
        _ = words[0] switch
        {
            "wait" when isTimed => game.Run(seconds),
            "right" or "left" when isTimed => game.HoldFor("Move Horizontal", seconds, words[0] == "right" ? 1 : -1),
            "up" or "down" when isTimed => game.HoldFor("Move Vertical", seconds, words[0] == "up" ? 1 : -1),
            "tap" => game.Tap(value),
            "hold" => game.Hold(value),
            "release" => game.Release(value),
            "key" when Enum.TryParse(value, ignoreCase: true, out Key key) => game.Press(key),
            "click" => game.Click(value),
            "spawn" => (object)game.Spawn(value, game.Hero.Position + SpawnOffset),
            "shot" => Shoot(game, value),
            _ => throw new HeadlessException($"'{step}' is not a step. {StepsHelp}"),
        };
    }
}
