/*
 * Starts the game with a folder of test content laid over the real one, adds two components to the
 * running scene, and answers a test's questions about its state. Answer matches the words of a
 * question and reads the current screen, selection, route, purse, level or music from the game's
 * managers. The questions must come after Run has started the game, since they rely on those
 * instances.
 */
using Tamberlow.Game.Core;
using Tamberlow.Game.Data;
using Tamberlow.Game.UI;
using Tamberlow.Harness;

namespace Tamberlow.Window.Tests.Journey;

/// <summary>The real game in a window, with a short first level, telling a test what the player would see.</summary>
public static class WatchedGame
{
    public const string Argument = "watched-game";

    private static readonly string Folder =
        Path.Combine(ContentFolder.Home, "tests", "Tamberlow.Window.Tests", "Journey", "content");

    public static int Run(string[] arguments) =>
        Launcher.Run(arguments, () => GameApp.OpenContent(ContentFolder.Path, Folder), device =>
        {
            GameApp.Start(device);
            new SceneObject(nameof(RemoteControl)).Add<RemoteControl>();
            new SceneObject(nameof(MusicLog)).Add<MusicLog>();
        });

    /// <summary>
    /// While the usher is not settled the screen is given as None, so a test that waits for a
    /// screen does not act in the middle of a change.
    /// </summary>
    public static object Answer(string[] question) => question switch
    {
        ["screen"] => Usher.IsSettled ? UIManager.Me.VisibleScreen : UIScreen.None,
        ["selected"] => Focus.Selected is { IsActive: true } selected ? selected.Name : "",
        ["way", var name] => string.Join(' ', WayTo(name) ?? []),
        ["skin"] => DataFunctionsManager.Me.CurrentSkin,
        ["coins"] => DataFunctionsManager.Me.Coins,
        ["level"] => GameManager.Me.LevelText,
        ["volume"] => FormattableString.Invariant($"{MusicManager.Me.AudioSource.Volume}"),
        ["listen"] => MusicLog.Me.Listen(),
        ["heard"] => MusicLog.Me.Heard(),
        ["right"] => Place(TouchInputManager.Me.DirRightGo.Require<UiRect>().ScreenRect.Center),
        _ => throw new ArgumentException($"Unknown question '{question[0]}'."),
    };

    /// <summary>
    /// Gives null when nothing active is selected or no route leads to the name, as FirstOrDefault
    /// then yields a pair with a null Value; the caller turns that into an empty answer.
    /// </summary>
    private static PadButton[]? WayTo(string name) => Focus.Selected is { IsActive: true }
        ? Routes.FromSelection().FirstOrDefault(route => route.Key.SceneObject.Name == name).Value
        : null;

    private static string Place(Vector2 position) => $"{position.X} {position.Y}";
}
