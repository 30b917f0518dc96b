/*
 * Turns a place and its options into two things for a subclass: a setup to start the game with,
 * and a trip, the routine that an usher follows to the place. The constructor declares the shared
 * options and sets an action that builds both from the parsed arguments and passes them to the
 * subclass's Run. Nothing is started here; that is left to Run, which also asks ShowsLines whether
 * to call SwitchLinesOn. A subclass adds further options in its own constructor.
 */
using System.Text.RegularExpressions;

namespace Tamberlow.Dev.Play;

/// <summary>What the commands share that take the real game, on a throwaway save, straight to some place.</summary>
public abstract partial class GameCommand : Command
{
    private const string AgeGate = "AgeGate";

    private readonly Argument<string> place = new("place")
    {
        Description = $"A level as 2-7 or by its key, or one of: {AgeGate}, {string.Join(", ", Usher.Places)}.",
    };

    /// <summary>
    /// Takes exactly two numbers after one --at, as in --at 12 3. Left out, it yields no start at
    /// all, rather than 0 0.
    /// </summary>
    private readonly Option<float[]> at = new("--at")
    {
        Description = "Where the hero starts: x y, in units.",
        Arity = new ArgumentArity(2, 2),
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<int> world = new("--world")
    {
        Description = "The world that a template key is played in.",
        DefaultValueFactory = _ => 1,
    };

    private readonly SizeOption size = new();
    private readonly Option<string> language = new("--language") { Description = "A code such as fr or pt-br." };
    private readonly Option<DeviceTarget?> target = new("--target");
    private readonly Option<GameDifficulty?> difficulty = new("--difficulty");
    private readonly Option<string> weapon = new("--weapon") { Description = "An item id; so are the next three." };
    private readonly Option<string> ability = new("--ability");
    private readonly Option<string> skin = new("--skin");
    private readonly Option<string> pet = new("--pet");
    private readonly Option<int> itemLevel = new("--item-level") { DefaultValueFactory = _ => 1 };

    private readonly Option<bool> lines = new("--lines")
    {
        Description = "Shows the debug lines, as the console word does: rays, colliders, leg boxes and vision circles.",
    };

    protected GameCommand(string name, string description)
        : base(name, description)
    {
        Add(place);
        Option[] options = [at, world, size, language, target, difficulty, weapon, ability, skin, pet, itemLevel, lines];
        foreach (var option in options)
            Add(option);
        SetAction(arguments => Run(SetupFrom(arguments), TripFrom(arguments), arguments));
    }

    /// <param name="trip">The way from the main menu to the place; null when the place is the age gate.</param>
    protected abstract int Run(GameSetup setup, Func<Usher, IEnumerator<Wait>>? trip, ParseResult arguments);

    /// <summary>Switches the debug lines on through the console, once at the place, if the command asks for them.</summary>
    protected bool ShowsLines(ParseResult arguments) => arguments.GetValue(lines);

    /// <summary>
    /// The console is looked up at the moment of the call, so the game must be running by then;
    /// where there is no console, nothing happens.
    /// </summary>
    protected static void SwitchLinesOn() => DebugConsoleManager.Me?.EnterCommand("lines");

    /// <summary>
    /// One digit for the world and one or two for the level: 2-7 and 2-12 match, while 12-3 does
    /// not and is looked up as a key instead.
    /// </summary>
    [GeneratedRegex(@"^(\d)-(\d\d?)$")]
    private static partial Regex WorldAndLevel();

    private bool IsAgeGate(ParseResult arguments) =>
        AgeGate.Equals(arguments.GetValue(place), StringComparison.OrdinalIgnoreCase);

    private GameSetup SetupFrom(ParseResult arguments)
    {
        var setup = new GameSetup
        {
            Width = arguments.GetValue(size).X,
            Height = arguments.GetValue(size).Y,
            Language = arguments.GetValue(language),
            Target = arguments.GetValue(target),
            Difficulty = arguments.GetValue(difficulty),
            Weapon = arguments.GetValue(weapon),
            Ability = arguments.GetValue(ability),
            Skin = arguments.GetValue(skin),
            Pet = arguments.GetValue(pet),
            ItemLevel = arguments.GetValue(itemLevel),
        };
        // The age gate alone has its age set to null. TripFrom returns no trip in the same case,
        // and both ask IsAgeGate so that they agree.
        return IsAgeGate(arguments) ? setup with { Age = null } : setup;
    }

    /// <summary>
    /// Settles what the name means in a fixed order: the age gate, one of the usher's places, a
    /// world and level, then a key in the content. The start is passed on only for the last two,
    /// and --world only for a key, as 2-7 brings its own world. A name that fits none is refused
    /// here, before Run is called and a game started.
    /// </summary>
    private Func<Usher, IEnumerator<Wait>>? TripFrom(ParseResult arguments)
    {
        string name = arguments.GetRequiredValue(place);
        Vector2? start = arguments.GetValue(at) is [var x, var y] ? new Vector2(x, y) : null;
        if (IsAgeGate(arguments))
            return null;
        if (Usher.Places.Contains(name, StringComparer.OrdinalIgnoreCase))
            return usher => usher.Open(name);
        if (WorldAndLevel().Match(name) is { Success: true, Groups: var numbers })
            return usher => usher.StartLevel(int.Parse(numbers[1].Value), int.Parse(numbers[2].Value), start);
        if (WorkingCopy.Library().Definition(name) is not null)
            return usher => usher.StartLevel(name, start, arguments.GetValue(world));
        throw new ContentException($"There is no place '{name}'. {place.Description}");
    }
}
