namespace Tamberlow.Window.Tests.Room;

/// <summary>Follows a share of the camera's movement, and so seems far away.</summary>
public sealed class Drift : Component
{
    public float Share;

    protected override void OnLateUpdate() =>
        SceneObject.Position = Position with { X = Camera.Main!.Position.X * Share };
}
