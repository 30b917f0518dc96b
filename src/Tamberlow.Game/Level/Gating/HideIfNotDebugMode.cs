namespace Tamberlow.Game.Level;

/// <summary>Destroys its object unless this is a debug build.</summary>
public sealed class HideIfNotDebugMode : PlatformGate
{
    protected override bool IsUnwanted => !Device.IsDebugBuild;

    protected override void Remove() => SceneObject.Destroy();
}
