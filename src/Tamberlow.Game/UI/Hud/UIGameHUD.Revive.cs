/*
 * Offers a revive after the hero's death and carries out the answer. ShowRevivePopup raises
 * isReviveOffered at once, OfferRevive brings up the popup after the delay, and either button
 * withdraws the offer before it acts. That flag also keeps TogglePause out for as long as the
 * offer stands.
 */
namespace Tamberlow.Game.UI;

public sealed partial class UIGameHUD
{
    /// <summary>Long enough to watch the hero fall before the popup covers it.</summary>
    private const float ReviveOfferDelay = 2f;

    public required SceneObject GameRevivePopupContainer;
    public required CanvasGroup GameRevivePopupContainerCanvasGroup;
    public required SceneObject GameRevivePopupRestartButtonGo;
    public required SceneObject GameRevivePopupReviveButtonGo;
    public required UIReviveButton ReviveButton;

    private Routine? reviveShowCoroutine;
    private Routine? reviveHideCoroutine;

    /// <summary>True from the hero's death until the player has answered the offer.</summary>
    private bool isReviveOffered;

    public void ShowRevivePopup()
    {
        // Must come before the flag is set, since it clears it. It also stops an earlier fade out,
        // which would hide the new popup when it ended.
        WithdrawReviveOffer();
        isReviveOffered = true;
        reviveShowCoroutine = UIManager.Me.StartRoutine(OfferRevive());
    }

    public void ReviveButtonClicked()
    {
        // The first answer clears the flag, so a second click, or one on the other button during
        // the fade out, does nothing.
        if (!isReviveOffered)
            return;

        WithdrawReviveOffer();
        HideRevivePopup();
        GameStateTransitionsManager.Me.RevivePlayer();
    }

    public void CloseRevivePopupButtonClicked()
    {
        if (!isReviveOffered)
            return;

        WithdrawReviveOffer();
        // The restart does not wait for this fade; both run together.
        reviveHideCoroutine = UIManager.Me.StartRoutine(FadeOutRevivePopup());
        GameStateTransitionsManager.Me.RespawnPlayerRestartDungeon();
    }

    private IEnumerator<Wait> OfferRevive()
    {
        GameRevivePopupContainerCanvasGroup.Alpha = 0;
        ShowPauseButton(false);
        // Waits in real time with the game still active; it is halted only when the popup appears.
        yield return Wait.RealSeconds(ReviveOfferDelay);
        Game.SetIsGameActive(false);
        GameRevivePopupContainer.SetActive(true);
        ReviveButton.Initialize();
        TimeManager.Me.Pause();
        yield return UIManager.Me.StartRoutine(FadeCanvasAlpha(GameRevivePopupContainerCanvasGroup, true));
        // The button gets the focus only once the popup has fully faded in.
        SelectSceneObject(GameRevivePopupReviveButtonGo);
    }

    private IEnumerator<Wait> FadeOutRevivePopup()
    {
        yield return UIManager.Me.StartRoutine(FadeCanvasAlpha(GameRevivePopupContainerCanvasGroup, false));
        HideRevivePopup();
    }

    private void HideRevivePopup()
    {
        GameRevivePopupContainerCanvasGroup.Alpha = 0;
        GameRevivePopupContainer.SetActive(false);
        ShowPauseButton(true);
        Focus.Selected = null;
    }

    private void WithdrawReviveOffer()
    {
        // Leaves the popup and the paused time as they are; hiding the popup is up to the caller.
        isReviveOffered = false;
        reviveShowCoroutine?.Stop();
        reviveHideCoroutine?.Stop();
    }
}
