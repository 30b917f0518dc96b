using System.Text.RegularExpressions;

namespace Tamberlow.Dev.Lint;

/// <summary>
/// The game's code writes its lines through <c>Utils</c>, which puts them in the in-game console: the engine's log is
/// switched off once the game starts, so a line written there straight is lost. The platform layer and the desktop
/// host may still write there, as they sit under the game, cannot reach its console, and speak before it exists.
/// </summary>
public sealed partial class EngineLogCheck : ICheck
{
    // The two roads from the console to the engine's log.
    private static readonly string[] Roads =
    [
        "src/Tamberlow.Game/Core/Utilities/Utils.cs",
        "src/Tamberlow.Game/Services/Console/DebugConsoleManager.cs",
    ];

    public IEnumerable<string> Run(Repository repository, ContentLibrary library) =>
        from file in Repository.Files(Path.Combine(repository.Root, "src", "Tamberlow.Game"), "*.cs")
        let relative = repository.Relative(file)
        where !Roads.Contains(relative)
        from line in File.ReadLines(file).Index()
        where !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal)
        from Match write in Write().Matches(line.Item)
        select $"{relative}:{line.Index + 1}: Log.{write.Groups[1].Value} writes to the engine's log, which the game "
            + $"switches off; use Utils.{Instead(write.Groups[1].Value)}";

    private static string Instead(string level) => level switch
    {
        "Info" => "ConsoleLog",
        "Warning" => "ConsoleLogWarning",
        _ => "ConsoleLogError",
    };

    [GeneratedRegex(@"(?<!\w)Log\.(Info|Warning|Error|Fault)\b")]
    private static partial Regex Write();
}
