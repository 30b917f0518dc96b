/*
 * ShowPopup checks the platform flags, a flag for this run and two stored preferences, and opens
 * the popup only if all of them agree. The day is stored before the reveal starts, so the limit
 * holds even if the game ends while the popup is up. The buttons only close the popup, after
 * opening the game's page or storing the refusal.
 */
using System.Globalization;

namespace Tamberlow.Game.UI;

/// <summary>Announces the third game of the series, at most once a day and while the remote flags allow it.</summary>
public sealed class UISwitchNewsPopup : UIRevealPopupBase<UISwitchNewsPopup>
{
    private const string PLAYER_PREFS_LAST_SHOWN_DAY = "qv3_news_popup_last_shown_day";
    private const string PLAYER_PREFS_DONT_SHOW = "qv3_news_popup_dont_show";

    public required SceneObject ButtonOkGo;
    public required SceneObject TamberlowButton;
    public SceneObject? DontShowAgainButtonGo;
    public Button? ScrimButton;

    private bool hasShownOnceThisSession;

    protected override SceneObject[] RevealedButtons => [TamberlowButton];

    /// <summary>
    /// This button is not among the revealed ones, so the reveal neither hides nor shows it.
    /// </summary>
    protected override SceneObject DefaultButton => ButtonOkGo;

    /// <returns>Whether the popup opened.</returns>
    public bool ShowPopup()
    {
        var preferences = Device.Preferences;
        // The day follows the player's local clock, and the invariant culture keeps its text the
        // same under any language setting, since it is compared as a string with the stored one.
        var today = Device.Time.GetLocalNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (!PlatformManager.ShowTamberlow3NewsPopup
            || !PlatformManager.ShowTamberlow3Button
            || !PlatformManager.HasTamberlow3Page
            || hasShownOnceThisSession
            || preferences.GetInt(PLAYER_PREFS_DONT_SHOW, 0) == 1
            || preferences.GetString(PLAYER_PREFS_LAST_SHOWN_DAY, "") == today)
        {
            return false;
        }

        hasShownOnceThisSession = true;
        preferences.SetString(PLAYER_PREFS_LAST_SHOWN_DAY, today);
        preferences.Save();
        OpenAndReveal();
        return true;
    }

    public void ButtonOkClicked() => ClosePopup();

    public void OnTamberlowButtonClicked()
    {
        PlatformManager.OpenTamberlow_3();
        ClosePopup();
    }

    public void OnDontShowAgainButtonClicked()
    {
        Device.Preferences.SetInt(PLAYER_PREFS_DONT_SHOW, 1);
        Device.Preferences.Save();
        ClosePopup();
    }

    protected override void OnStart()
    {
        DontShowAgainButtonGo?.SetActive(false);
        // Pressing the scrim closes the popup just as the OK button does.
        ScrimButton?.Clicked += ClosePopup;
        base.OnStart();
    }
}
