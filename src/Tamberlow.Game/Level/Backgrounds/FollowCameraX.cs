namespace Tamberlow.Game.Level;

/// <summary>Keeps its object level with the camera horizontally, at its own height.</summary>
public sealed class FollowCameraX : Component
{
    public bool FollowZ;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { SceneObject: var mainCamera })
            return;

        SceneObject.SetPositionX(mainCamera);
        if (FollowZ)
            SceneObject.Z = mainCamera.Z;
    }
}
