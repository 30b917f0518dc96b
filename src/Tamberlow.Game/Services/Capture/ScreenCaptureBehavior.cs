namespace Tamberlow.Game.Services;

/// <summary>Marks a capture camera, and takes itself out of a running game.</summary>
public sealed class ScreenCaptureBehavior : Component
{
    protected override void OnCreate() => Destroy();
}
