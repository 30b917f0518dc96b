/*
 * Prepares the main menu each time it is shown and passes its button presses on. OnScreenShown
 * decides from platform and service flags which buttons appear, may open a news or rating popup,
 * then fits the title to the display and fills in the texts. Most click handlers hand over to the
 * state transitions, a popup, or the platform and game services, so little is decided here. The
 * adventure popup hides Container while it is open and shows it again on closing, through the two
 * container methods.
 */
namespace Tamberlow.Game.UI;

/// <summary>The hub of the game, from which every other menu is reached.</summary>
public sealed class UIMainMenu : UIScreenBase<UIMainMenu>
{
    /// <summary>
    /// Measured from TimeSinceInitialized in real time; the comparison is strict, so at exactly 60
    /// seconds there is no prompt yet.
    /// </summary>
    private const float SecondsBeforeRatePrompt = 60f;
    /// <summary>
    /// The narrowest width to height ratio that still gets the wide logo: 1920 x 1080 is about 1.78
    /// and wide, 1280 x 800 is 1.6 and narrow.
    /// </summary>
    private const float WideScreenAspect = 1.7f;
    private static readonly Vector2 WideTitleSize = new(325, 67.6f);
    private static readonly Vector2 NarrowTitleSize = new(250, 52);

    public required SceneObject Container;
    public SceneObject? PlayButton;
    public required SceneObject WinPrizesButton;
    public SceneObject? SaveSlotsButton;
    public required Text SaveSlotsText;
    public required SceneObject HomeButton;
    public SceneObject? SkinsButton;
    public required SceneObject TamberlowButton;
    public required Text CoinsText;
    public required Text CrownsText;
    public required SceneObject CrownsContainer;
    public required SceneObject CoinsContainer;
    public Text? LevelsText;
    public SceneObject? NextLevelButton;
    public SceneObject? PrevLevelButton;
    public required SceneObject TitleImageGo;
    public required UiRect TitleImageRect;
    public required Sprite WideTitle;
    public required Sprite NarrowTitle;
    public Text? LanguagesText;
    public required SceneObject SocialButtons;
    public required SceneObject YoutubeButton;
    public required SceneObject InstagramButton;
    public required SceneObject DiscordButton;
    public required SceneObject TwitterButton;
    public SceneObject? LeaderboardButton;
    public SceneObject? RateButton;

    private static GameStateTransitionsManager Transitions => GameStateTransitionsManager.Me;

    public override void OnScreenShown()
    {
        // A popup may have left the container hidden, so each showing turns it on again.
        ShowContainer();
        WinPrizesButton.SetActive(false);
        HomeButton.SetActive(false);
        CoinsContainer.SetActive(false);
        CrownsContainer.SetActive(false);
        LeaderboardButton?.SetActive(GameServicesManager.LeaderboardsAvailable);
        RateButton?.SetActive(PlatformManager.HasStorePage);
        TamberlowButton.SetActive(PlatformManager.ShowTamberlow3Button && PlatformManager.HasTamberlow3Page);
        YoutubeButton.SetActive(PlatformManager.HasYoutubePage);
        InstagramButton.SetActive(PlatformManager.HasInstagramPage);
        DiscordButton.SetActive(PlatformManager.HasDiscordPage);
        TwitterButton.SetActive(PlatformManager.HasTwitterPage);
        // This reads the state of the four buttons above, so it has to come after they are set;
        // with none of them active the whole group goes. On a child's mobile device the group is
        // hidden whatever the buttons say.
        SocialButtons.SetActive(!UIMobileAgePopup.IsChildOnMobile
            && (YoutubeButton.ActiveSelf || InstagramButton.ActiveSelf || DiscordButton.ActiveSelf
                || TwitterButton.ActiveSelf));
        // At most one of the two popups is asked for here: when ShowSwitchNewsPopup returns true,
        // the && stops and the rating prompt waits for a later showing.
        var secondsRunning = Clock.RealTime - GameStateManager.Me.TimeSinceInitialized;
        if (!GameManager.ShowSwitchNewsPopup() && secondsRunning > SecondsBeforeRatePrompt)
            GameManager.ShowRateMePopup();

        TitleImageGo.SetActive(true);
        SetTitleImageSize();
        base.OnScreenShown();
        // UpdateCoinsCount writes nothing while IsVisible is false, so it is called after the base
        // class has handled the showing.
        UpdateCoinsCount();
        UpdateSaveSlotsText();
    }

    public void ShowContainer() => Container.SetActive(true);

    public void HideContainer() => Container.SetActive(false);

    public void UpdateCoinsCount()
    {
        if (IsVisible)
        {
            CoinsText.Value = $"{DataFunctionsManager.Me.Coins}";
            CrownsText.Value = $"{DataFunctionsManager.Me.Crowns}";
        }
    }

    /// <summary>
    /// Slots are counted from zero in the data but from one on screen, so slot 0 reads "Save File:
    /// 1".
    /// </summary>
    public void UpdateSaveSlotsText() => SaveSlotsText.Value = $"Save File: {DataManager.Me.GetCurrentSlot() + 1}";

    /// <summary>The logo is drawn once for each size, because pixel art does not stretch well.</summary>
    public void SetTitleImageSize()
    {
        // The cast comes before the division because whole numbers would drop the fraction: 1920 /
        // 1080 would give 1 and never count as wide.
        var isWide = (float)Display.Width / Display.Height >= WideScreenAspect;
        TitleImageRect.SizeDelta = isWide ? WideTitleSize : NarrowTitleSize;
        TitleImageGo.Require<Image>().Sprite = isWide ? WideTitle : NarrowTitle;
    }

    public void SinglePlayerButtonClicked() => Transitions.MainMenuSinglePlayerButtonClicked();

    public void GauntletButtonClicked() => UIGauntletModeSelectionPopup.Me.ShowPopup();

    public void HomeVillageButtonClicked() => UIGauntletModeSelectionPopup.Me.ShowPopup();

    public void WinPrizesButtonClicked() => Transitions.WinPrizesButtonClicked();

    public void SaveSlotsButtonClicked() => UISaveSlotSelectionPopup.Me.ShowPopup();

    public void ShopButtonClicked() => Transitions.MainMenuShopButton();

    public void OptionsButtonClicked() => Transitions.MainMenuOptionsButtonClicked();

    public void AchievementsButtonClicked() => GameServicesManager.Me.ShowAchievements();

    public void LeaderboardButtonClicked() => GameServicesManager.Me.ShowLeaderboards();

    public void OnRateButtonClicked() => PlatformManager.Me.ShowStorePage();

    public void Tamberlow_1_ButtonClicked() => PlatformManager.OpenTamberlow_1();

    public void Tamberlow_3_ButtonClicked() => PlatformManager.OpenTamberlow_3();

    public void YoutubeButtonClicked() => PlatformManager.Me.OpenYoutubePage();

    public void TwitterButtonClicked() => PlatformManager.Me.OpenTwitterPage();

    public void InstagramButtonClicked() => PlatformManager.Me.OpenInstagramPage();

    public void DiscordButtonClicked() => PlatformManager.Me.OpenDiscordPage();

    public void NextLevelButtonClicked()
    {
        var game = GameManager.Me;
        // Only the unlocked flag is used out of the result, and the message appears just when the
        // level after the selected one is locked.
        var (_, _, isUnlocked, _, _) = game.GetNextLevel(game.SelectedWorldNumber, game.SelectedLevelNumber);
        if (!isUnlocked)
            GameManager.ShowNextLevelComingSoonMessage();
    }

    // The menu has no level, language or versus picker at present; a layout may still bind these.
    public void PrevLevelButtonClicked()
    {
    }

    public void NextLanguageButtonClicked()
    {
    }

    public void PrevLanguageButtonClicked()
    {
    }

    public void TwoPlayerVersusButtonClicked()
    {
    }
}
