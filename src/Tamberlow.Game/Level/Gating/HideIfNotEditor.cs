namespace Tamberlow.Game.Level;

/// <summary>Marks an editing aid. The running game is never an editor, so it complains and destroys it.</summary>
public sealed class HideIfNotEditor : PlatformGate
{
    protected override bool IsUnwanted => true;

    protected override void Remove()
    {
        Utils.ConsoleLogError("Editor code found! Deleting " + SceneObject.Name + ".");
        SceneObject.Destroy();
    }
}
