/*
 * Runs the shop screen: it shows the balance, switches between the item lists and leads on to the
 * game. A tab's change event goes to OnTabChanged, which shows the matching list, hides the others
 * and initializes the shown one. ShopItemTypes values serve as indexes into both Tabs and Lists,
 * so the three orders must agree. Opening the screen goes to the skins tab through this same path,
 * and the shown time keeps that silent.
 */
namespace Tamberlow.Game.UI;

/// <summary>The shop with its four tabs. Before a level it also has a play button that leads on.</summary>
public sealed partial class UIShop : UIScreenBase<UIShop>
{
    /// <summary>What a screen or panel picks by itself as it opens makes no sound.</summary>
    public const float SilentOpeningSeconds = 0.5f;

    public required SceneObject BackButtonGo;
    public required SceneObject PlayButtonGo;
    public required Text CoinsText;
    public required Text CrownsText;
    public required SceneObject CrownsContainer;
    public required UIElementAnimator CoinsTextAnimator;
    public required UIElementAnimator CrownsTextAnimator;
    public required UIShopItemSkinsContainer SkinsContainer;
    public required UIShopItemWeaponsContainer WeaponsContainer;
    public required UIShopItemAbilitiesContainer AbilitiesContainer;
    public required UIShopItemPetsContainer PetsContainer;
    public required Toggle Skin;
    public required Toggle Weapons;
    public required Toggle Abilities;
    public required Toggle Pets;

    private float screenShownTime;

    public bool ShowPlayButton { get; set; }

    private static DataFunctionsManager Saved => DataFunctionsManager.Me;

    // Both in the order of ShopItemTypes.
    private Toggle[] Tabs => [Skin, Weapons, Abilities, Pets];

    /// <summary>
    /// A new shop type needs an entry at its enum value here and in Tabs, or OnTabChanged would
    /// open the wrong list or run past the end.
    /// </summary>
    private UIShopItemsContainerBase[] Lists => [SkinsContainer, WeaponsContainer, AbilitiesContainer, PetsContainer];

    public override void OnScreenShown()
    {
        // ShowPlayButton is read here and in SelectDefaultButton, so it has to be set before the
        // screen is shown.
        PlayButtonGo.SetActive(ShowPlayButton);
        base.OnScreenShown();
        // Has to be set before the tab is chosen below, as PlayToggleSfx measures the silent half
        // second from it.
        screenShownTime = Clock.RealTime;
        UpdateCoinsCount();
        WatchAdButtonGo.SetActive(false);
        UpdateWatchAdButton();
        CrownsContainer.SetActive(true);
        ShowSocialButtons(Utils.IsMobileDevice());
        // Turning on a toggle that is already on changes nothing, so the handler is called
        // directly to fill the list. Otherwise the change event does it.
        if (Skin.IsOn)
            SkinToggleValueChanged();
        else
            Skin.IsOn = true;
    }

    public override void SelectDefaultButton() => SelectSceneObject(ShowPlayButton ? PlayButtonGo : BackButtonGo);

    public void PlayButtonClicked() => GameStateTransitionsManager.Me.ShopScreenPlay();

    public void SelectLeftTab() => MoveTab(-1);

    public void SelectRightTab() => MoveTab(1);

    public void SkinToggleValueChanged() => OnTabChanged(ShopItemTypes.Skin);

    public void WeaponsToggleValueChanged() => OnTabChanged(ShopItemTypes.Weapon);

    public void AbilitiesToggleValueChanged() => OnTabChanged(ShopItemTypes.Ability);

    public void PetsToggleValueChanged() => OnTabChanged(ShopItemTypes.Pet);

    public void RefreshSkinsContainer() => SkinsContainer.Initialize(ShopItemTypes.Skin);

    public void PlayToggleSfx()
    {
        if (Clock.RealTime - screenShownTime > SilentOpeningSeconds)
            Utils.PlaySfx("ButtonPressed");
    }

    /// <summary>
    /// Does nothing while the screen is hidden; OnScreenShown calls it again and brings the texts
    /// up to date.
    /// </summary>
    public void UpdateCoinsCount()
    {
        if (IsVisible)
        {
            CoinsText.Value = $"{Saved.Coins}";
            CrownsText.Value = $"{Saved.Crowns}";
        }
    }

    private void MoveTab(int step)
    {
        // Tabs do not wrap round: a step left from Skin gives index -1 and a step right from Pets
        // gives 4, and both find no tab. If no tab is on, FindIndex gives -1 and a step right
        // leads to Skin.
        if (Tabs.ElementAtOrDefault(Array.FindIndex(Tabs, tab => tab.IsOn) + step) is { } next)
        {
            next.IsOn = true;
            next.Select();
        }
    }

    private void OnTabChanged(ShopItemTypes type)
    {
        var index = (int)type;
        // The handler also runs for the tab that is being turned off, which must not bring its
        // list back.
        if (Tabs[index].IsOn)
        {
            // The list is made active before it is initialized, and the other lists are hidden in
            // the same pass.
            ShowShopItemsContainer(index);
            Lists[index].Initialize(type);
            PlayToggleSfx();
        }
    }

    private void ShowShopItemsContainer(int shown)
    {
        foreach (var (index, list) in Lists.Index())
            list.SceneObject.SetActive(index == shown);
    }
}
