namespace Tamberlow.Game.Tests.UI;

/// <summary>What a player can see of the interface, and how they get about it without a mouse.</summary>
internal static class PlayerEyes
{
    public static IEnumerable<Text> VisibleTexts(this GameRun game) =>
        game.FindAll<Text>().Where(text => text.Value.Length > 0 && IsShown(text.SceneObject));

    public static List<string> Words(this GameRun game) => [.. game.VisibleTexts().Select(text => text.Value)];

    /// <summary>The one visible text whose path ends so.</summary>
    public static string Read(this GameRun game, string path) =>
        game.VisibleTexts().Single(text => text.SceneObject.Path.EndsWith("/" + path)).Value;

    public static bool Offers(this GameRun game, string name) =>
        UiSystem.Current.UsableControls.Any(control => control.SceneObject.Path.EndsWith("/" + name));

    /// <summary>Walks to a control with the pad and confirms it.</summary>
    public static GameRun Choose(this GameRun game, string name)
    {
        game.RunUntil(() => game.Offers(name) && Focus.Selected is { IsActive: true }, name + " to be on offer");
        while (Routes.FromSelection()[game.Control(name)] is [var push, ..])
            game.Press(push).Run(0.3f);
        return game.Press(PadButton.South).Settle();
    }

    /// <summary>Puts the mouse on a place and drags it some way.</summary>
    public static GameRun Drag(this GameRun game, Vector2 from, Vector2 by)
    {
        game.Host.Input.MovePointer(from);
        game.Step().Host.Input.SetPointerButton(MouseButton.Left, true);
        game.Step().Host.Input.MovePointer(from + by);
        game.Step(2).Host.Input.SetPointerButton(MouseButton.Left, false);
        return game.Step();
    }

    public static bool IsShown(SceneObject? node) => node is null
        || (node.Get<CanvasGroup>() is not { Alpha: 0 } && node.Get<Canvas>() is not { Enabled: false }
            && IsShown(node.Parent));
}
