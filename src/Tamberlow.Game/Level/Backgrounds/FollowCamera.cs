namespace Tamberlow.Game.Level;

/// <summary>Keeps its object at a fixed offset from the camera.</summary>
public sealed class FollowCamera : Component
{
    public Vector2 Offset;
    public bool ZeroZ;

    protected override void OnLateUpdate()
    {
        if (MainCameraManager.Me is not { } camera)
            return;

        SceneObject.Position = camera.Position + Offset;
        SceneObject.Z = ZeroZ ? 0 : camera.SceneObject.Z;
    }
}
