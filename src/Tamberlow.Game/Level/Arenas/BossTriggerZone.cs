namespace Tamberlow.Game.Level;

/// <summary>A boss's room: locks the hero in, and wins the level when the boss is dead.</summary>
public sealed class BossTriggerZone : FixedViewZone
{
    private const float DelayBeforeExit = 3;

    /// <summary>May wait switched off, so that it does not attack a hero who is still on his way.</summary>
    public Entity? BossEntity;
    public InteractableBarDoor? DoorLeft;
    public InteractableBarDoor? DoorRight;
    public SceneObject? ExitGoLeft;
    public SceneObject? ExitGoRight;
    public bool TriggerExitOnBossDeath;
    public LevelExit? BossLevelExit;

    protected override bool IsWon => !BossEntity.Exists() || BossEntity.Health.IsDead;

    protected override void OnEnable()
    {
        base.OnEnable();
        ExitGoLeft?.SetActive(false);
        ExitGoRight?.SetActive(false);
    }

    protected override IEnumerator<Wait> StartSequence()
    {
        if (BossEntity.Exists())
            BossEntity.SceneObject.SetActive(true);
        return CloseExitPaths();
    }

    protected override void EndSequence()
    {
        GameManager.Me.SetIsLevelWon(true);
        OpenExitPaths();
        UIMessagePopupBar.Me.ShowMessageText("Victory!", useLargeSize: false, useLongDuration: false, playSfx: true);
        if (TriggerExitOnBossDeath)
            StartRoutine(TriggerExit());
    }

    private static void SetPath(InteractableBarDoor? gate, SceneObject? marker, bool isOpen)
    {
        TriggerInteractable(gate, isOpen);
        marker?.SetActive(isOpen);
    }

    private IEnumerator<Wait> CloseExitPaths()
    {
        SetPath(DoorLeft, ExitGoLeft, isOpen: false);
        yield return Wait.Seconds(DelayBetweenGates);
        SetPath(DoorRight, ExitGoRight, isOpen: false);
        CaptureCamera();
    }

    private void OpenExitPaths()
    {
        SetPath(DoorLeft, ExitGoLeft, isOpen: true);
        SetPath(DoorRight, ExitGoRight, isOpen: true);
    }

    private IEnumerator<Wait> TriggerExit()
    {
        yield return Wait.Seconds(DelayBeforeExit);

        // A hero who fell together with the boss has to be revived first.
        yield return Wait.Until(static () => GameManager.Me.IsGameActive && PlayerManager.Me.IsLoaded);
        BossLevelExit?.TriggerExit();
    }
}
