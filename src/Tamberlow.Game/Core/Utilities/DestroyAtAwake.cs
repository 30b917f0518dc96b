namespace Tamberlow.Game.Core;

/// <summary>Removes an object that must not exist while the game runs.</summary>
public sealed class DestroyAtAwake : Component
{
    protected override void OnCreate() => SceneObject.Destroy();
}
