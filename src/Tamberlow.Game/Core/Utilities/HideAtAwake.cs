namespace Tamberlow.Game.Core;

/// <summary>Hides an object as soon as it has been created.</summary>
public sealed class HideAtAwake : Component
{
    protected override void OnCreate() => SceneObject.SetActive(false);
}
