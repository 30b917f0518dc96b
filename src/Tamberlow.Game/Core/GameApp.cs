using System.Reflection;

namespace Tamberlow.Game.Core;

/// <summary>Puts the game together. The window, the workbench and the tests all start it from here.</summary>
public static class GameApp
{
    public const string SceneKey = "Scene";

    /// <summary>The assembly that holds the components and assets that content names.</summary>
    public static Assembly Assembly => typeof(GameApp).Assembly;

    /// <summary>Opens content folders; a later one overrides the keys and files of an earlier one.</summary>
    public static ContentLibrary OpenContent(params IEnumerable<string> folders) => new(folders, Assembly);

    /// <summary>Starts the game on the current stage; the flow takes over in the first frame.</summary>
    public static void Start(DeviceOptions device)
    {
        Device.Start(device);
        Content.Get<Template>(SceneKey).Instantiate();
    }
}
