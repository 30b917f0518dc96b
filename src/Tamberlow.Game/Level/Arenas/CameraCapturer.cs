/*
 * Makes the camera's follow rig track a target object, which jumps to the hero and then eases back
 * to the place it held at start-up. OnStart has to run before CaptureCamera, because the capture
 * overwrites the target's position and only CameraFightZonePos still knows the place.
 */
namespace Tamberlow.Game.Level;

/// <summary>Leads the camera from the hero to the place where its target was put down.</summary>
public sealed class CameraCapturer : Component
{
    private const float MoveSeconds = 2;

    public required SceneObject CameraFightZoneTarget;

    private Routine? moveCameraCoroutine;

    public Vector2 CameraFightZonePos { get; private set; }

    public void CaptureCamera(PlayerEntity hero)
    {
        CameraFightZoneTarget.Position = hero.Position;
        MainCameraManager.Me.SetupFollowRig(CameraFightZoneTarget, forcePosition: false, setCameraBoundary: false);
        moveCameraCoroutine?.Stop();
        moveCameraCoroutine = StartRoutine(MoveCameraToPlace());
    }

    protected override void OnStart() => CameraFightZonePos = CameraFightZoneTarget.Position;

    private IEnumerator<Wait> MoveCameraToPlace()
    {
        float startTime = Clock.Time;
        for (float t = 0; t <= 1;)
        {
            t = (Clock.Time - startTime) / MoveSeconds;
            float share = Easing.EaseInOut(Mathx.Clamp01(t), EasingType.Cubic);
            // Each step starts from the current position, so the shares compound. Once t reaches 1
            // the share is 1, which lands the target exactly.
            CameraFightZoneTarget.Position = Mathx.Lerp(CameraFightZoneTarget.Position, CameraFightZonePos, share);
            yield return Wait.Frame;
        }
    }
}
