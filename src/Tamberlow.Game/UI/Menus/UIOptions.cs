/*
 * Applies each option as soon as its button is pressed, but saves only when the screen is left.
 * OnScreenShown notes the sound, music and language in force; the handlers compare against these
 * and raise settingsChanged, which OnScreenHidden checks before saving once. The music and
 * language buttons also feed their presses to CheckSequenceForCheats, which unlocks the debug
 * console. While the privacy panel is open, this screen reports itself as open to the back key,
 * which then closes the panel.
 */
namespace Tamberlow.Game.UI;

/// <summary>The options: sound, music, language, touch layout, cloud copy and privacy.</summary>
public sealed class UIOptions : UIScreenBase<UIOptions>, IBackKeyHandler
{
    // How the three buttons are written in the hidden sequence that opens the debug console.
    private const int PrevLanguagePress = 0;
    private const int NextLanguagePress = 1;
    /// <summary>
    /// These numbers are compared with the entries of Device.Settings.ConsoleSequence, so changing
    /// one here changes which button an entry means.
    /// </summary>
    private const int MusicPress = 2;

    public required Image MuteButtonSprite;
    public required Sprite SfxOn;
    public required Sprite SfxOff;
    public required Image MusicToggleButtonSprite;
    public required Sprite MusicOn;
    public required Sprite MusicOff;
    public UISwitchLook? MuteButtonLook;
    public UISwitchLook? MusicToggleButtonLook;
    public SceneObject? MainPanelGo;
    public SceneObject? CloudSaveOptionsGo;
    public required SceneObject TouchControlsButtonGo;
    public required SceneObject PrivacyPanelOpenButtonGo;
    public required SceneObject PrivacyPanelGo;
    public required SceneObject LanguageGo;
    public int SwitchDebugCounter = -1;

    /// <summary>
    /// Raised with |= and so never lowered by a later press: switching the sound off and on again
    /// still leads to a save on leaving.
    /// </summary>
    private bool settingsChanged;
    private bool initialSfxOn;
    private bool initialMusicOn;
    private SystemLanguage initialLanguage;
    /// <summary>
    /// The number of entries matched so far. Showing the screen does not reset it, so progress
    /// carries over from one visit to the next.
    /// </summary>
    private int cheatSequenceIndex;
    private bool debugPopupEnabled;

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        settingsChanged = false;
        initialSfxOn = SoundManager.Me.SfxOn;
        initialMusicOn = MusicManager.Me.MusicOn;
        initialLanguage = LocalizationManager.Me.GetCurrentLanguage();
        RefreshIcons();
        TouchControlsButtonGo.SetActive(TouchInputManager.Me.HasControlsEditor);
        LanguageGo.SetActive(!Utils.IsNintendoSwitch());
        ShowPrivacyPanel(false);
    }

    public override void OnScreenHidden()
    {
        // The back key closes the layout editor first, but whatever leaves this screen must not leave the editor open.
        if (TouchInputManager.Me.IsCustomizeMode)
            TouchInputManager.Me.OnCustomizeDoneButtonClicked();

        if (settingsChanged)
        {
            DataFunctionsManager.Save();
            settingsChanged = false;
        }
    }

    public void MuteButtonClicked()
    {
        SoundManager.Me.Toggle();
        RefreshIcons();
        settingsChanged |= SoundManager.Me.SfxOn != initialSfxOn;
    }

    public void MusicToggleButtonClicked()
    {
        MusicManager.Me.Toggle();
        MusicManager.Me.Refresh();
        RefreshIcons();
        settingsChanged |= MusicManager.Me.MusicOn != initialMusicOn;
        CheckSequenceForCheats(MusicPress);
        // The flag stays set once the sequence is complete, so later music presses open the
        // console as well. If the last entry is a language press, the console waits for the next
        // music press.
        if (debugPopupEnabled)
        {
            Utils.ConsoleLog($"Mobile: {Utils.IsMobileDevice()}, mobile web: {WebPortalManager.Me.IsMobile()}");
            DebugConsoleManager.Me?.Show(true);
        }
    }

    public void NextLanguageButtonClicked()
    {
        CheckSequenceForCheats(NextLanguagePress);
        CycleLanguage(1);
    }

    public void PrevLanguageButtonClicked()
    {
        CheckSequenceForCheats(PrevLanguagePress);
        CycleLanguage(-1);
    }

    public void TouchControlsButtonClicked() => TouchInputManager.Me.OpenControlsEditor();

    public void PrivacyPanelOpenButtonClicked() => ShowPrivacyPanel(true);

    public void PrivacyPanelCloseButtonClicked()
    {
        ShowPrivacyPanel(false);
        // The open button is inactive while the panel shows, so it is selected only after
        // ShowPrivacyPanel has brought it back.
        SelectSceneObject(PrivacyPanelOpenButtonGo);
    }

    // The privacy panel is the one thing that opens in front of this screen.
    bool IBackKeyHandler.IsOpen => PrivacyPanelGo.ActiveSelf;

    public void OnBackKey() => PrivacyPanelCloseButtonClicked();

    public void PrivacyPolicyButtonClicked() => UIPrivacyPolicyPopup.Me.ShowPopup();

    public void PrivacyPolicyOptOutButtonClicked() => AnalyticsConsentManager.Me.OptOut();

    public void CloudLoadDataButtonClicked() => GameServicesManager.Me.LoadFromCloud();

    public void CloudSaveDataButtonClicked() =>
        GameServicesManager.Me.SaveToCloud(forceUpload: false, isManualSave: true);

    private void RefreshIcons()
    {
        MuteButtonSprite.Sprite = SoundManager.Me.SfxOn ? SfxOn : SfxOff;
        MusicToggleButtonSprite.Sprite = MusicManager.Me.MusicOn ? MusicOn : MusicOff;
        MuteButtonLook?.Show(SoundManager.Me.SfxOn);
        MusicToggleButtonLook?.Show(MusicManager.Me.MusicOn);
    }

    private void ShowPrivacyPanel(bool show)
    {
        PrivacyPanelOpenButtonGo.SetActive(!show);
        PrivacyPanelGo.SetActive(show);
    }

    private void CycleLanguage(int step)
    {
        var languages = LocalizationManager.SUPPORTED_LANGUAGES;
        var index = Array.IndexOf(languages, LocalizationManager.Me.GetCurrentLanguage());
        // IndexOf gives -1 for a language outside the supported list; the language is then left as
        // it is.
        if (index < 0)
            return;

        // Adding the length keeps the left side of % from going negative. With 5 languages, a step
        // back from index 0 gives (0 - 1 + 5) % 5 = 4, the last one, and a step on from 4 gives 0.
        var language = languages[(index + step + languages.Length) % languages.Length];
        LocalizationManager.Me.SetLanguage(language);
        settingsChanged |= language != initialLanguage;
    }

    private void CheckSequenceForCheats(int buttonIndex)
    {
        var cheatSequence = Device.Settings.ConsoleSequence;
        // A finished sequence is not checked again, which also keeps the index below within range.
        // An empty sequence returns here from the start and never unlocks the console.
        if (cheatSequenceIndex == cheatSequence.Count)
            return;

        // A match moves one entry on and any other press starts over at 0. With three entries,
        // three right presses take the index to 1, 2 and 3, and 3 equals the count.
        cheatSequenceIndex = buttonIndex == cheatSequence[cheatSequenceIndex] ? cheatSequenceIndex + 1 : 0;
        debugPopupEnabled = cheatSequenceIndex == cheatSequence.Count;
    }
}
