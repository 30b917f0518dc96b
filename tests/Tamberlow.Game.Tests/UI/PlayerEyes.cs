namespace Tamberlow.Game.Tests.UI;

/// <summary>What a player can see of the interface.</summary>
internal static class PlayerEyes
{
    public static IEnumerable<Text> VisibleTexts(this GameRun game) =>
        game.FindAll<Text>().Where(text => text.Value.Length > 0 && IsShown(text.SceneObject));

    public static List<string> Words(this GameRun game) => [.. game.VisibleTexts().Select(text => text.Value)];

    /// <summary>The one visible text whose path ends so.</summary>
    public static string Read(this GameRun game, string path) =>
        game.VisibleTexts().Single(text => text.SceneObject.Path.EndsWith("/" + path)).Value;

    /// <summary>The name of the control that keys and pad act on.</summary>
    public static string? Focused(this GameRun game) => Focus.Selected?.Name;

    public static bool IsShown(SceneObject? node) => node is null
        || (node.Get<CanvasGroup>() is not { Alpha: 0 } && node.Get<Canvas>() is not { Enabled: false }
            && IsShown(node.Parent));
}
