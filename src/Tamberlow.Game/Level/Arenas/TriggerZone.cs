namespace Tamberlow.Game.Level;

/// <summary>An arena: locks the hero in between two gates until its waves of enemies are beaten.</summary>
public sealed class TriggerZone : Component, ITriggerZone
{
    private const float CheckInterval = 1;
    private const float DelayBeforeWaves = 2;
    private const float DelayBetweenGates = 0.3f;
    private const float GlideSeconds = 1;
    private const float MarkerPuffHeight = 0.5f;

    public InteractableBarDoor? DoorLeft;
    public InteractableBarDoor? DoorRight;
    public bool CloseDoorRightOnEnable;
    public bool ShowMessage = true;
    public bool ShowVictoryMessage = true;
    public string? CustomVictoryMessage;
    public SceneObject? ExitGoLeft;
    public SceneObject? ExitGoRight;
    public required EnemyWaveSpawner EnemyWaveSpawner;
    public SceneObject? CameraTargetFixedPos;
    public SceneObject? CameraTarget;
    public float HalfLevelWidthUnitsForFixedCamera = 18;
    public float MinHalfHeightOfLevel = 10;

    private bool isTriggered;
    private bool isActive;
    private float nextCheckTime;
    private Collider collider2d = null!;
    private bool hasCapturedCamera;
    private bool hasHiddenCounters;

    public bool HasCameraTarget => CameraTarget.Exists();

    public bool HasCapturedCamera => isTriggered && isActive && HasCameraTarget && hasCapturedCamera;

    /// <summary>Glides the camera's target to an object, which may be moving, and zooms on the way.</summary>
    public static IEnumerator<Wait> MoveCameraTarget(
        SceneObject? cameraTarget, SceneObject? endPos, float startOrthoSize, float endOrthoSize)
    {
        var start = cameraTarget?.Position ?? default;
        var t = 0f;
        for (var elapsed = 0f; cameraTarget.Exists() && endPos.Exists(); elapsed += Clock.Delta)
        {
            if (t >= 1)
            {
                cameraTarget.Position = endPos.Position;
                break;
            }

            t = elapsed / GlideSeconds;
            var eased = Easing.EaseInOut(Mathx.Clamp01(t), EasingType.Sine);
            cameraTarget.Position = Mathx.Lerp(start, endPos.Position, eased);
            MainCameraManager.Me.SetFollowRigOrthoSize(Mathx.Lerp(startOrthoSize, endOrthoSize, eased));
            yield return Wait.Frame;
        }
    }

    /// <summary>Switches a target if it is there and active, and says whether it was.</summary>
    public static bool TriggerInteractable(InteractableTriggerEntityBase? target, bool isOn)
    {
        if (!target.Exists() || !target.SceneObject.IsActive)
        {
            return false;
        }

        target.Trigger(isOn);
        return true;
    }

    public static void ActivateExitObject(SceneObject? marker, bool activate)
    {
        if (marker.Exists() && marker.ActiveSelf != activate)
        {
            Utils.PlayVfx(LevelEffects.Puff, marker.Position.AddY(MarkerPuffHeight));
            marker.SetActive(activate);
        }
    }

    protected override void OnEnable()
    {
        isTriggered = isActive = hasCapturedCamera = false;
        nextCheckTime = Clock.Time + CheckInterval;
        ActivateExitObject(ExitGoLeft, false);
        ActivateExitObject(ExitGoRight, false);
        if (CloseDoorRightOnEnable)
        {
            StartRoutine(CloseRightDoor());
        }
    }

    protected override void OnStart()
    {
        collider2d = SceneObject.Require<Collider>();
        LevelManager.Me.RegisterTriggerZone(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isTriggered && Utils.IsPlayer(other, out _))
        {
            isTriggered = isActive = true;
            collider2d.Enabled = false;
            StartRoutine(StartSequence());
        }
    }

    protected override void OnUpdate()
    {
        if (isActive && nextCheckTime <= Clock.Time)
        {
            nextCheckTime = Clock.Time + CheckInterval;
            if (EnemyWaveSpawner.HasFinished)
            {
                EndSequence();
            }
        }
    }

    // A level that is lost or left in mid-fight must not take the counters with it.
    protected override void OnDisable() => HideCounters(false);

    private static void Announce(string text, string sound)
    {
        UIMessagePopupBar.Me.ShowMessageText(text, useLargeSize: false, useLongDuration: true, playSfx: false);
        Utils.PlaySfx(sound);
    }

    private IEnumerator<Wait> CloseRightDoor()
    {
        yield return Wait.Frame;
        TriggerInteractable(DoorRight, false);
    }

    private IEnumerator<Wait> StartSequence()
    {
        StartRoutine(CloseExitPaths());
        if (ShowMessage && !GameManager.Me.IsBossLevel)
        {
            Announce("Fight!", "RoundStart");
        }

        yield return Wait.Seconds(DelayBeforeWaves);
        EnemyWaveSpawner.Initialize();
    }

    private IEnumerator<Wait> CloseExitPaths()
    {
        var hasLeftGate = TriggerInteractable(DoorLeft, false);
        ActivateExitObject(ExitGoLeft, false);
        if (hasLeftGate)
        {
            yield return Wait.Seconds(DelayBetweenGates);
        }

        if (!CloseDoorRightOnEnable)
        {
            TriggerInteractable(DoorRight, false);
        }

        ActivateExitObject(ExitGoRight, false);
        if (CameraTarget.Exists())
        {
            CaptureCamera(CameraTarget);
        }
    }

    private void CaptureCamera(SceneObject cameraTarget)
    {
        hasCapturedCamera = true;
        if (PlayerManager.Me.SinglePlayerEntity is { } hero)
        {
            cameraTarget.Position = hero.Position;
        }

        HideCounters(true);
        var camera = MainCameraManager.Me;
        camera.SetFollowRigTarget(cameraTarget);
        var size = MathF.Max(
            camera.GetOrthoSizeForWidthOfLevel(HalfLevelWidthUnitsForFixedCamera), MinHalfHeightOfLevel);
        StartRoutine(MoveCameraTarget(cameraTarget, CameraTargetFixedPos, MainCameraManager.GetIdealOrthoSize(), size));
    }

    private void EndSequence()
    {
        isActive = false;
        EnemyWaveSpawner.Unload();
        StartRoutine(OpenExitPaths());
        if (ShowMessage && ShowVictoryMessage)
        {
            Announce(string.IsNullOrWhiteSpace(CustomVictoryMessage) ? "Victory!" : CustomVictoryMessage, "RoundOver");
        }
    }

    private IEnumerator<Wait> OpenExitPaths()
    {
        TriggerInteractable(DoorLeft, true);
        TriggerInteractable(DoorRight, true);
        ActivateExitObject(ExitGoLeft, true);
        ActivateExitObject(ExitGoRight, true);
        HideCounters(false);
        if (!HasCameraTarget || PlayerManager.Me.SinglePlayerEntity is not { } hero)
        {
            yield break;
        }

        var camera = MainCameraManager.Me;
        camera.SetFollowRigTarget(CameraTarget!);
        yield return StartRoutine(MoveCameraTarget(
            CameraTarget, hero.SceneObject, camera.GetCurrentOrthoSize(), MainCameraManager.GetIdealOrthoSize()));
        camera.SetFollowRigTarget(hero.SceneObject);
        hasCapturedCamera = false;
    }

    private void HideCounters(bool hide)
    {
        if (hasHiddenCounters != hide && UIGameHUD.Me.Exists())
        {
            hasHiddenCounters = hide;
            UIGameHUD.Me.ShowStatsContainerGo(!hide);
        }
    }
}
