/*
 * Holds the shared course of a one-shot area: the hero's entry starts StartSequence, and a
 * periodic IsWon check leads to EndSequence. Subclasses supply the sequences and call
 * CaptureCamera when the view should change. The capture puts CameraTarget on the hero, makes the
 * rig follow it and glides it to CameraTargetFixedPos. The isTriggered, isActive and
 * hasCapturedCamera flags record how far this has come.
 */
namespace Tamberlow.Game.Level;

/// <summary>An area that fires once, when the hero enters, and may take the camera to a fixed view.</summary>
public abstract class FixedViewZone : Component, ITriggerZone
{
    protected const float DelayBetweenGates = 0.3f;

    private const float CheckInterval = 1;
    private const float GlideSeconds = 1;

    public SceneObject? CameraTargetFixedPos;
    public SceneObject? CameraTarget;
    public float HalfLevelWidthUnitsForFixedCamera = 18;
    public float MinHalfHeightOfLevel = 10;
    public bool UseFixedOrthoSize;
    public float FixedOrthoSize = 10;

    protected bool hasCapturedCamera;

    private bool isTriggered;
    private bool isActive;
    private float nextCheckTime;
    private Collider collider2d = null!;

    public bool HasCameraTarget => CameraTarget.Exists();

    /// <summary>
    /// Turns false as soon as the zone is won, because isActive is cleared before EndSequence runs.
    /// </summary>
    public bool HasCapturedCamera => isTriggered && isActive && HasCameraTarget && hasCapturedCamera;

    /// <summary>Asked once a second after the hero has entered.</summary>
    protected virtual bool IsWon => false;

    /// <summary>Glides the camera's target to an object, which may be moving, and zooms on the way.</summary>
    public static IEnumerator<Wait> MoveCameraTarget(
        SceneObject? cameraTarget, SceneObject? endPos, float startOrthoSize, float endOrthoSize)
    {
        var start = cameraTarget?.Position ?? default;
        var t = 0f;
        // Elapsed time grows after each yielded frame, and the glide stops early if either object
        // disappears. When t passes 1, that frame still draws the full share, and the next pass
        // snaps to the end and leaves.
        for (var elapsed = 0f; cameraTarget.Exists() && endPos.Exists(); elapsed += Clock.Delta)
        {
            if (t >= 1)
            {
                cameraTarget.Position = endPos.Position;
                break;
            }

            t = elapsed / GlideSeconds;
            var eased = Easing.EaseInOut(Mathx.Clamp01(t), EasingType.Sine);
            // The end position is read anew each frame, so the glide still arrives when the hero
            // is walking.
            cameraTarget.Position = Mathx.Lerp(start, endPos.Position, eased);
            MainCameraManager.Me.SetFollowRigOrthoSize(Mathx.Lerp(startOrthoSize, endOrthoSize, eased));
            yield return Wait.Frame;
        }
    }

    /// <summary>Switches a target if it is there and active, and says whether it was.</summary>
    public static bool TriggerInteractable(InteractableTriggerEntityBase? target, bool isOn)
    {
        if (!target.Exists() || !target.SceneObject.IsActive)
            return false;

        target.Trigger(isOn);
        return true;
    }

    public void CaptureCamera() => CaptureCamera(MainCameraManager.Me.GetCurrentOrthoSize());

    protected void CaptureCamera(float startOrthoSize)
    {
        if (!CameraTarget.Exists())
            return;

        hasCapturedCamera = true;
        // Starting on the hero avoids a jump when the rig changes its target.
        if (PlayerManager.Me.SinglePlayerEntity is { } hero)
            CameraTarget.Position = hero.Position;

        var camera = MainCameraManager.Me;
        camera.SetFollowRigTarget(CameraTarget);
        // Without a fixed size, the larger of the two wins: if the level's width asked for 8, the
        // minimum of 10 would be used.
        var size = UseFixedOrthoSize
            ? FixedOrthoSize
            : MathF.Max(camera.GetOrthoSizeForWidthOfLevel(HalfLevelWidthUnitsForFixedCamera), MinHalfHeightOfLevel);
        StartRoutine(MoveCameraTarget(CameraTarget, CameraTargetFixedPos, startOrthoSize, size));
    }

    protected override void OnEnable()
    {
        isTriggered = isActive = hasCapturedCamera = false;
        nextCheckTime = Clock.Time + CheckInterval;
    }

    protected override void OnStart()
    {
        collider2d = SceneObject.Require<Collider>();
        LevelManager.Me.RegisterTriggerZone(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isTriggered || !Utils.IsPlayer(other, out _))
            return;

        isTriggered = isActive = true;
        collider2d.Enabled = false;
        StartRoutine(StartSequence());
    }

    protected override void OnUpdate()
    {
        // The timer runs from OnEnable and not from the hero's entry, so IsWon may be asked before
        // StartSequence has finished and must be false until then.
        if (!isActive || nextCheckTime > Clock.Time)
            return;

        nextCheckTime = Clock.Time + CheckInterval;
        if (IsWon)
        {
            // Cleared first so that EndSequence runs only once for each win.
            isActive = false;
            EndSequence();
        }
    }

    protected abstract IEnumerator<Wait> StartSequence();

    protected virtual void EndSequence()
    {
    }
}
