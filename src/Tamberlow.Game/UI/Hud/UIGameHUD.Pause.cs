/*
 * Pauses and resumes the level from the pause popup. Each button handler first stops any pause or
 * resume under way and then starts its own routine on UIManager, so two of them never work against
 * each other. Pause halts the game before the popup fades in, and Resume lets it run again only
 * after the popup has faded out. The popup and the HUD's pause button are switched together, one
 * on while the other is off.
 */
namespace Tamberlow.Game.UI;

public sealed partial class UIGameHUD
{
    public required SceneObject GamePausePopupContainer;
    public required CanvasGroup GamePausePopupContainerCanvasGroup;
    public required UiRect GamePausePopupRectTransform;
    public required SceneObject GamePausePopupPauseButtonGo;
    public required SceneObject GamePausePopupResumeButtonGo;
    public required SceneObject GamePausePopupTouchControlsButtonGo;
    public required Vector2 TwoButtonPausePopup;
    public required Vector2 ThreeButtonPausePopup;

    private Routine? pauseCoroutine;
    private Routine? resumeCoroutine;

    public void OnPadPauseButtonPressed() => GameStateManager.Me.HandleEscapeButtonPressedInGameplay();

    public void TogglePause()
    {
        // The revive offer holds the game itself; resuming from under it would play on with a dead hero.
        if (isReviveOffered)
            return;

        StopPauseRoutines();
        // Time stays paused until a resume has faded out, so a toggle during that fade starts the
        // resume again instead of pausing.
        if (TimeManager.Me.IsPaused)
            ResumeButtonClicked();
        else if (Game.IsGameActive)
            PauseButtonClicked();
    }

    public void PauseButtonClicked()
    {
        StopPauseRoutines();
        pauseCoroutine = UIManager.Me.StartRoutine(Pause());
    }

    public void ResumeButtonClicked()
    {
        StopPauseRoutines();
        resumeCoroutine = UIManager.Me.StartRoutine(Resume());
    }

    public void ExitButtonClicked()
    {
        StopPauseRoutines();
        // Leaving skips Resume, so time has to be released here before the transition starts.
        TimeManager.Me.UnPause();
        GameStateTransitionsManager.Me.GameHUDExitButtonClicked();
    }

    public void OnTouchControlsButtonClicked()
    {
        // Only the popup goes away: time stays paused while the controls are edited, and
        // OnTouchControlsScreenClosed brings the popup back.
        ActivatePausePopupGo(false);
        TouchInputManager.Me.OpenControlsEditor();
    }

    public void OnTouchControlsScreenClosed() => ActivatePausePopupGo(true);

    public void ActivatePausePopupGo(bool activate)
    {
        GamePausePopupContainer.SetActive(activate);
        ShowPauseButton(!activate);
    }

    public void ShowPauseButton(bool show) => GamePausePopupPauseButtonGo.SetActive(show);

    private void LayOutPausePopup()
    {
        var hasControlsButton = TouchInputManager.Me.HasControlsEditor;
        GamePausePopupTouchControlsButtonGo.SetActive(hasControlsButton);
        // The popup's size must match the number of buttons, three with the controls editor and
        // two without.
        GamePausePopupRectTransform.SizeDelta = hasControlsButton ? ThreeButtonPausePopup : TwoButtonPausePopup;
    }

    private IEnumerator<Wait> Pause()
    {
        ActivatePausePopupGo(true);
        Game.SetIsGameActive(false);
        // Game and time are halted before the first wait, so nothing plays on behind the fade.
        TimeManager.Me.Pause();
        MusicManager.Me.HandlePause();
        SelectSceneObject(GamePausePopupResumeButtonGo);
        yield return UIManager.Me.StartRoutine(FadeCanvasAlpha(GamePausePopupContainerCanvasGroup, true));
    }

    private IEnumerator<Wait> Resume()
    {
        // The fade comes first, so the hero is not in play while the popup still covers him.
        yield return UIManager.Me.StartRoutine(FadeCanvasAlpha(GamePausePopupContainerCanvasGroup, false));
        ActivatePausePopupGo(false);
        TimeManager.Me.UnPause();
        Game.SetIsGameActive(true);
        MusicManager.Me.HandleUnPause();
        // Drops the focus from the popup's button, which is hidden by now.
        Focus.Selected = null;
    }

    /// <summary>Ends a pause or resume under way, which would otherwise carry on past the level.</summary>
    public void StopPauseRoutines()
    {
        pauseCoroutine?.Stop();
        resumeCoroutine?.Stop();
    }
}
