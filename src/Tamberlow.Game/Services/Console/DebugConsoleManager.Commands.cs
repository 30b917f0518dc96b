/*
 * Holds the console's commands and runs them. CommandEntered takes a line, finds the first entry
 * in Commands whose Matches accepts it, runs that entry and then prints its Reply, if it has one.
 * Begins and Is build the entries, and Argument picks out the word after the command. The list is
 * built on first use and then kept.
 */
using System.Globalization;

namespace Tamberlow.Game.Services;

public sealed partial class DebugConsoleManager
{
    private const int HighestBalance = 10_000;

    // The first command that matches is the one that runs.
    private Command[] Commands => field ??=
    [
        Begins("god", _ => AppendText($"God mode: {SettingsManager.Me.EnableGodMode ^= true}", force: false)),
        Begins("load", _ => DataManager.Me.Load()),
        Begins("save", _ => DataFunctionsManager.Save()),
        Begins("nocloudsave", _ => DataManager.Me.Save(saveToCloud: false, forceUpload: false)),
        Begins("delete", _ => DataManager.Me.Delete()),
        Begins("resetwithlog", _ => ResetWithLog(), "Reset with log"),
        Is("reset", DataManager.Me.ResetToDefault),
        Is("resetweapons", Progress.ResetWeapons, "Weapons reset"),
        Is("unlockweapons", Progress.UnlockAllWeapons, "Unlocked all Weapons"),
        Is("resetskins", Progress.ResetSkins, "Skins reset"),
        Is("unlockskins", Progress.UnlockAllSkinsDebugCommand, "Unlocked all Skins"),
        Is("resetabilities", Progress.ResetAbilities, "Abilities reset"),
        Is("unlockabilities", Progress.UnlockAllAbilities, "Unlocked all Abilities"),
        Is("resetpets", Progress.ResetPets, "Pets reset"),
        Is("unlockpets", Progress.UnlockAllPets, "Unlocked all Pets"),
        Begins("perspath", _ => DataManager.Me.LogPersistentDataPath()),
        Begins("consoleon", _ => Progress.DebugConsoleOn ^= true),
        Begins("coins", line => SetBalance(line, Progress.Coins, Progress.SubtractCoins, Progress.AddCoins)),
        Begins("crowns", line => SetBalance(line, Progress.Crowns, Progress.SubtractCrowns, Progress.AddCrowns)),
        Begins("clear", _ => ClearConsoleText()),
        Begins("close", _ => Show(false)),
        Begins("lan", SetLanguage),
        Begins("hello", _ => { }, "Hello!"),

        // Rays, collider outlines, leg boxes and vision circles over the level.
        Begins("lines", _ => AppendText($"Debug lines: {DebugLines.Current.Enabled ^= true}", force: false)),
    ];

    private static DataFunctionsManager Progress => DataFunctionsManager.Me;

    public void EnterCommand(string? command) => CommandEntered(command);

    public void CommandEntered(string? command)
    {
        // The key that opens the console can end up in the command line.
        if (string.IsNullOrWhiteSpace(command) || command is "i" or "I")
            return;
        // Matching is case-sensitive and the line is not trimmed, so "God" is reported as invalid.
        if (Commands.FirstOrDefault(known => known.Matches(command)) is not { } match)
        {
            AppendText("Invalid command: " + command, force: false);
            return;
        }
        match.Run(command);
        if (match.Reply != null)
            AppendText(match.Reply, force: false);
    }

    /// <summary>
    /// "lan fr" selects "fr", and "lan" alone selects "en".
    /// </summary>
    public void SetLanguage(string cmd) => LocalizationManager.Me.SetCurrentLanguage(Argument(cmd) ?? "en");

    /// <summary>
    /// Accepts anything after the word, which leaves room for an argument. A longer command that
    /// starts with the same word must therefore stand earlier in the list.
    /// </summary>
    private static Command Begins(string word, Action<string> run, string? reply = null) =>
        new(line => line.StartsWith(word, StringComparison.Ordinal), run, reply);

    /// <summary>
    /// Needs the exact line, so "reset" does not swallow "resetweapons". Method groups passed here
    /// are bound to their manager when the list is built, so the managers must exist by the first
    /// command.
    /// </summary>
    private static Command Is(string word, Action run, string? reply = null) =>
        new(line => line == word, _ => run(), reply);

    private static string? Argument(string line) => line.Split(' ').ElementAtOrDefault(1);

    private static void ResetWithLog()
    {
        DataManager.Me.ResetToDefault();
        // Set after the reset, so that the reset cannot undo it, and before the save, so that it
        // is stored.
        Progress.DebugConsoleOn = true;
        DataFunctionsManager.Save();
    }

    /// <summary>
    /// Empties the balance, then adds the new amount. "coins 50000" gives 10,000, "coins -5" gives
    /// 1 and "coins 0" leaves nothing. A missing or unreadable number, as in "coins" or "coins
    /// abc", changes nothing, because parsing comes first.
    /// </summary>
    private static void SetBalance(string line, int balance, Action<int> subtract, Action<int> add)
    {
        if (!int.TryParse(Argument(line), CultureInfo.InvariantCulture, out var amount))
            return;
        subtract(balance);
        if (amount != 0)
            add(Math.Clamp(amount, 1, HighestBalance));
    }

    private sealed record Command(Func<string, bool> Matches, Action<string> Run, string? Reply);
}
