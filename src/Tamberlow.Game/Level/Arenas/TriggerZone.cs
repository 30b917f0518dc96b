/*
 * Runs a fight from the hero's entry to the reopened exits. StartSequence shuts the gates,
 * captures the camera and, after a delay, initialises the EnemyWaveSpawner. The base class polls
 * IsWon, which reads the spawner's HasFinished, and then calls EndSequence to unload the spawner,
 * open the exits and glide the camera back to the hero. Doors, exit markers and the camera target
 * may be absent, and their steps are then skipped.
 */
namespace Tamberlow.Game.Level;

/// <summary>An arena: locks the hero in between two gates until its waves of enemies are beaten.</summary>
public sealed class TriggerZone : FixedViewZone
{
    private const float DelayBeforeWaves = 2;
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

    protected override bool IsWon => EnemyWaveSpawner.HasFinished;

    public static void ActivateExitObject(SceneObject? marker, bool activate)
    {
        // The puff plays only on a real change of state, so repeated calls for the same state show
        // nothing.
        if (marker.Exists() && marker.ActiveSelf != activate)
        {
            Utils.PlayVfx(LevelEffects.Puff, marker.Position.AddY(MarkerPuffHeight));
            marker.SetActive(activate);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ActivateExitObject(ExitGoLeft, false);
        ActivateExitObject(ExitGoRight, false);
        if (CloseDoorRightOnEnable)
            StartRoutine(CloseRightDoor());
    }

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

    protected override IEnumerator<Wait> StartSequence()
    {
        // Started without waiting for it, so the two seconds before the waves run from the hero's
        // entry and already include the pause between the gates.
        StartRoutine(CloseExitPaths());
        if (ShowMessage && !GameManager.Me.IsBossLevel)
            Announce("Fight!", "RoundStart");

        yield return Wait.Seconds(DelayBeforeWaves);
        EnemyWaveSpawner.Initialize();
    }

    private IEnumerator<Wait> CloseExitPaths()
    {
        var hasLeftGate = TriggerInteractable(DoorLeft, false);
        ActivateExitObject(ExitGoLeft, false);
        // The pause staggers the two gates, so it is skipped when no left gate was there to close.
        if (hasLeftGate)
            yield return Wait.Seconds(DelayBetweenGates);

        if (!CloseDoorRightOnEnable)
            TriggerInteractable(DoorRight, false);

        ActivateExitObject(ExitGoRight, false);
        if (CameraTarget.Exists())
        {
            UIGameHUD.Me.ShowStatsContainerGo(false);
            // Starts the zoom from the ideal size and not from whatever size the camera has at
            // this moment.
            CaptureCamera(MainCameraManager.GetIdealOrthoSize());
        }
    }

    protected override void EndSequence()
    {
        EnemyWaveSpawner.Unload();
        StartRoutine(OpenExitPaths());
        if (ShowMessage && ShowVictoryMessage)
            Announce(string.IsNullOrWhiteSpace(CustomVictoryMessage) ? "Victory!" : CustomVictoryMessage, "RoundOver");
    }

    private IEnumerator<Wait> OpenExitPaths()
    {
        TriggerInteractable(DoorLeft, true);
        TriggerInteractable(DoorRight, true);
        ActivateExitObject(ExitGoLeft, true);
        ActivateExitObject(ExitGoRight, true);
        UIGameHUD.Me.ShowStatsContainerGo(true);
        if (!HasCameraTarget || PlayerManager.Me.SinglePlayerEntity is not { } hero)
            yield break;

        var camera = MainCameraManager.Me;
        camera.SetFollowRigTarget(CameraTarget!);
        // Waits for the glide to end before the rig follows the hero directly. Switching earlier
        // would cut the move short, and the target tracks the hero's current position throughout.
        yield return StartRoutine(MoveCameraTarget(
            CameraTarget, hero.SceneObject, camera.GetCurrentOrthoSize(), MainCameraManager.GetIdealOrthoSize()));
        camera.SetFollowRigTarget(hero.SceneObject);
        hasCapturedCamera = false;
    }
}
