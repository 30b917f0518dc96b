/*
 * Shows one shop item and keeps its texts, buttons and status in step with saved progress.
 * Initialize sets the item type and clears the item, SelectItem picks one, and RefreshUI works out
 * a state from ownership and unlock rules, which SetState turns into visible buttons. RefreshUI
 * can be called again whenever coins, ownership or equipment change. Separately, the description
 * box expands and collapses, and its expanded height is measured from the text, so it is fitted
 * again after each refresh.
 */
namespace Tamberlow.Game.UI;

/// <summary>The details of the item picked in a shop list, with the buttons that fit its state.</summary>
public sealed partial class UISelectedItemPanel : Component, IBackKeyHandler
{
    private const float CollapsedHeight = 44.44f;
    private const float ExpandedHeight = 110f;
    private const float ConsoleExpandedHeight = 130f;
    private const float DescriptionPopScale = 1.1f;

    /// <summary>What the showcase keeps of its height when a long description takes the rest.</summary>
    private const float LeastShowcaseHeight = 64f;
    private const string TEXT_UNLOCK_BY_FINAL_BOSS = "unlock_by_final_boss";
    private const string TEXT_UNLOCK_BY_PREVIOUS = "unlock_by_previous";

    public required Image SelectedItemImage;
    public required UIElementAnimator SelectedItemImageAnimator;
    public Vector2 AnimationScale = new(1.2f);
    public required Text SelectedItemName;
    public required Text ItemLevelText;
    public required Text ItemDescriptionText;
    public required UiRect ItemDescriptionContainerRectTransform;
    public required UITransformSizeDeltaAnimateCoroutine ItemDescriptionContainerAnimator;
    public required UITransformScaleAnimateCoroutine ItemDescriptionContainerScaleAnimator;
    public required Text ItemDescriptionShowMoreText;

    /// <summary>The picture's box above the description, which gives way as the description grows.</summary>
    public UiRect? ItemShowcaseRectTransform;
    public required SceneObject EquipButtonContainerGo;
    public required SceneObject BuyButtonsContainerGo;
    public required SceneObject UpgradeButtonsContainerGo;
    public required Text StatusText;
    public Color EquippedStatusTextColor = Color.Green;
    public Color LockedStatusTextColor = Color.Red;
    public required Button BuyButton;
    public required Text BuyButtonCostText;
    public Text? BuyButtonInfoText;
    public Color NotEnoughCoinsBuyButtonCostColor = Color.Red;
    public required Button BuyPremiumCurrencyButton;
    public required Text BuyPremiumCurrencyButtonCostText;
    public Text? BuyPremiumCurrencyButtonInfoText;
    public required Text UpgradeButtonCostText;
    public required Text UpgradeButtonStatusText;
    public required Button UpgradeButtonPremiumCurrency;
    public required Text UpgradePremiumButtonCostText;
    public required Text UpgradePremiumButtonStatusText;

    /// <summary>
    /// Null from Initialize until an item is selected; RefreshUI and the purchase buttons then do
    /// nothing.
    /// </summary>
    private ItemSO? currentItem;
    private ShopItemTypes shopItemType;
    private float panelInitTime;

    /// <summary>
    /// The first two states are for items not yet owned, the last two for owned ones. The names of
    /// the last two hold even at the top level, where no upgrade is offered.
    /// </summary>
    public enum States
    {
        Locked,
        Buyable,
        EquippableAndUpgradeable,
        EquippedAndUpgradeable,
    }

    public States State { get; private set; }

    public bool IsDescriptionExpanded { get; private set; }

    public bool IsItemTypeSkin => shopItemType == ShopItemTypes.Skin;

    public bool IsItemTypeWeapon => shopItemType == ShopItemTypes.Weapon;

    public bool IsItemTypeAbility => shopItemType == ShopItemTypes.Ability;

    public bool IsItemTypePet => shopItemType == ShopItemTypes.Pet;

    private static DataFunctionsManager Saved => DataFunctionsManager.Me;

    private Vector2 DefaultImageSize => shopItemType switch
    {
        ShopItemTypes.Skin => new Vector2(26, 50),
        ShopItemTypes.Pet => new Vector2(60, 60),
        _ => new Vector2(50, 50),
    };

    /// <summary>
    /// The type has to be stored first, because DefaultImageSize depends on it. The description
    /// starts collapsed, and SelectItem fills in the rest.
    /// </summary>
    public void Initialize(ShopItemTypes type)
    {
        shopItemType = type;
        SetImageSize(DefaultImageSize);
        currentItem = null;
        panelInitTime = Clock.RealTime;
        ExpandItemDescription(expand: false, isInit: true);
    }

    /// <summary>
    /// Null clears the current item but leaves the last item's picture and texts as they were
    /// drawn.
    /// </summary>
    public void SelectItem(ItemSO? item)
    {
        PlayToggleSfx();
        currentItem = item;
        if (item is null)
            return;

        RefreshUI();
        SelectedItemImage.Sprite = item.ItemSprite;
        SelectedItemImage.SceneObject.LocalRotation = (item as ItemEquippableSO)?.ShopSelectedPanelRotationOffsetZ ?? 0;
        var size = new Vector2(item.ShopPanelImageSize.X, item.ShopPanelImageSize.Y);
        // A zero size on the item means that it has none of its own, so the default for the shop
        // type is used.
        SetImageSize(size == Vector2.Zero ? DefaultImageSize : size);
    }

    public void RefreshUI()
    {
        if (currentItem is not { } item)
            return;

        SetItemName(item);
        ItemLevelText.Value = ItemSO.GetLevelText(item);
        ItemDescriptionText.Value = ItemSO.GetGeneratedDescription(item);
        // Ownership is tested before the unlock rules, so an owned item is not shown as locked
        // even if a rule is unmet.
        if (Saved.HasUnlockedItem(item.ItemId))
        {
            var isEquipped = ItemsManager.Me.GetCurrentItem(shopItemType) == item.ItemId;
            SetState(item, isEquipped ? States.EquippedAndUpgradeable : States.EquippableAndUpgradeable);
        }
        else if (UnmetUnlockRule(item) is { } rule)
        {
            // The rule goes in front of the text that was set afresh above, so repeated refreshes
            // do not pile up several rules.
            ItemDescriptionText.Value = $"{rule}\n\n{ItemDescriptionText.Value}\n";
            SetState(item, States.Locked);
        }
        else
        {
            SetState(item, States.Buyable);
        }

        // This comes last because the height is measured from the final text, including any unlock
        // rule.
        if (IsDescriptionExpanded)
            FitExpandedDescription();
    }

    public void OnItemDescriptionTapped() => ToggleItemDescriptionExpanded();

    public void ToggleItemDescriptionExpanded() => ExpandItemDescription(!IsDescriptionExpanded, isInit: false);

    // Expanded, the description lies in front of the shop: the back key collapses it, as its "(.)" does.
    bool IBackKeyHandler.IsOpen => IsDescriptionExpanded;

    public void OnBackKey() => ExpandItemDescription(expand: false, isInit: false);

    public void OnShopItemSelected()
    {
        // On Nintendo Switch, selecting an item expands its description and selecting once more
        // collapses it. Elsewhere the player taps the description instead.
        if (Utils.IsNintendoSwitch())
            ToggleItemDescriptionExpanded();
    }

    /// <summary>Takes keys and pad to the first thing that the panel offers for its item, if it offers any.</summary>
    public void SelectOfferedButton()
    {
        // The order is the priority: equipping, then buying with coins, with crowns, and then
        // upgrading. The coin upgrade button has no field of its own and is found from its cost
        // text.
        Button?[] offers =
        [
            EquipButtonContainerGo.Get<Button>(), BuyButton, BuyPremiumCurrencyButton,
            UpgradeButtonCostText.GetInParents<Button>(), UpgradeButtonPremiumCurrency,
        ];
        offers.FirstOrDefault(button => button is { IsUsable: true })?.Select();
    }

    public void OnAllShopItemsDeselected()
    {
        if (Utils.IsNintendoSwitch() && IsDescriptionExpanded)
            ToggleItemDescriptionExpanded();
    }

    /// <summary>How the player may unlock an item that is not yet theirs to buy, in their language.</summary>
    private string? UnmetUnlockRule(ItemSO item)
    {
        // The word is coloured once and put into either message, as both rules name crowns.
        var crowns = Utils.AddColorString(Words.Of("crowns"), "yellow");
        var difficulty = ItemSO.GetSpecialUnlockDifficulty(item);
        // The boss rule is tested first, so an item that fails both rules shows this one. Once the
        // boss is beaten, the item must still pass the rule below.
        if (ItemSO.HasSpecialUnlockCondition(item) && !Saved.HasDefeatedFinalBoss(difficulty))
            return Words.Of(TEXT_UNLOCK_BY_FINAL_BOSS, Words.Of(DifficultyWord(difficulty)), crowns);

        // Abilities can be bought in any order; other types need the previous item of their kind
        // to be unlocked.
        return IsItemTypeAbility || ItemsManager.Me.IsPreviousItemUnlocked(item.ItemId, shopItemType)
            ? null
            : Words.Of(TEXT_UNLOCK_BY_PREVIOUS, Words.Of(KindWord(shopItemType)), crowns);
    }

    private static string DifficultyWord(GameDifficulty difficulty) => difficulty switch
    {
        GameDifficulty.Casual => "difficulty_casual",
        GameDifficulty.Hard => "difficulty_hard",
        GameDifficulty.UltraHard => "difficulty_ultra_hard",
        _ => "difficulty_story",
    };

    private static string KindWord(ShopItemTypes kind) => kind switch
    {
        ShopItemTypes.Weapon => "weapons",
        ShopItemTypes.Ability => "abilities",
        ShopItemTypes.Pet => "pets",
        _ => "skins",
    };

    /// <summary>
    /// Sets each button and text for the state, whatever was shown before. The buy container goes
    /// first, because the crown button and the upgrade offer below read its active flag.
    /// </summary>
    private void SetState(ItemSO item, States state)
    {
        State = state;
        BuyButtonsContainerGo.SetActive(state is States.Locked or States.Buyable);
        BuyButton.SceneObject.SetActive(state == States.Buyable);
        BuyButtonCostText.Value = $"{item.BuyCostCoins}";
        BuyButtonInfoText?.SceneObject.SetActive(false);
        // A locked item can still be bought with crowns, so this button shows for Locked and
        // Buyable alike, while the coin button needs Buyable.
        BuyPremiumCurrencyButton.SceneObject.SetActive(BuyButtonsContainerGo.ActiveSelf);
        BuyPremiumCurrencyButtonCostText.Value = $"{item.BuyCostCrowns}";
        BuyPremiumCurrencyButtonInfoText?.SceneObject.SetActive(false);
        EquipButtonContainerGo.SetActive(state == States.EquippableAndUpgradeable);
        StatusText.SceneObject.SetActive(state is States.Locked or States.EquippedAndUpgradeable);
        (StatusText.Value, StatusText.Color) = state == States.Locked
            ? ("Locked", LockedStatusTextColor)
            : ("Equipped", EquippedStatusTextColor);
        // An item not yet owned passes null, which hides both upgrade buttons; an owned one at its
        // top level gets null from NextUpgrade with the same result.
        ShowUpgradeUI(BuyButtonsContainerGo.ActiveSelf ? null : NextUpgrade());
    }

    private void ShowUpgradeUI(Upgrade? offer)
    {
        UpgradeButtonsContainerGo.SetActive(offer.HasValue);
        UpgradeButtonPremiumCurrency.SceneObject.SetActive(offer.HasValue);
        if (offer is { } upgrade)
        {
            UpgradeButtonCostText.Value = $"{upgrade.Coins}";
            UpgradePremiumButtonCostText.Value = $"{upgrade.Crowns}";
            UpgradeButtonStatusText.Value = UpgradePremiumButtonStatusText.Value = $"Lvl {upgrade.Level}";
        }
    }

    /// <summary>
    /// Both directions use the same two sizes with the ends swapped, and the width is kept: a box
    /// 300 wide grows from 300 x 44.44 to 300 x 110 or more. With isInit the animation still runs
    /// and just the sound is left out.
    /// </summary>
    private void ExpandItemDescription(bool expand, bool isInit)
    {
        IsDescriptionExpanded = expand;
        ItemDescriptionShowMoreText.Value = expand ? "(.)" : "(+)";
        var width = ItemDescriptionContainerRectTransform.SizeDelta.X;
        var collapsed = new Vector2(width, CollapsedHeight);
        var expanded = new Vector2(width, ExpandedDescriptionHeight());
        ItemDescriptionContainerAnimator.AnimateSize(expand ? collapsed : expanded, expand ? expanded : collapsed);
        ItemDescriptionContainerScaleAnimator.AnimateScale(DescriptionPopScale);
        // A crawl component is optional; it is kept going while the box is expanded and told to
        // stop when it collapses.
        if (ItemDescriptionContainerRectTransform.Get<UITextCrawl>() is { } crawl)
            crawl.KeepsGoing = expand;
        if (!isInit)
            Utils.PlaySfx("ButtonPressed");
    }

    // Another item's words may need another height; the box goes there without a pop or a sound, and they crawl from
    // their top.
    private void FitExpandedDescription()
    {
        var box = ItemDescriptionContainerRectTransform;
        box.Get<UITextCrawl>()?.Restart();
        var height = ExpandedDescriptionHeight();
        // Differences of half a unit or less are ignored, so a refresh with the same text does not
        // start another animation.
        if (MathF.Abs(box.SizeDelta.Y - height) > 0.5f)
            ItemDescriptionContainerAnimator.AnimateSize(box.SizeDelta, box.SizeDelta with { Y = height });
    }

    /// <summary>
    /// The expanded box holds the whole description where the panel has the room, the showcase giving way, and never
    /// less than its usual height; words that are longer still crawl past while it stays expanded.
    /// </summary>
    private float ExpandedDescriptionHeight()
    {
        var usual = Utils.IsNintendoSwitch() ? ConsoleExpandedHeight : ExpandedHeight;
        var box = ItemDescriptionContainerRectTransform;
        // Without a showcase to shrink, or with the text outside a canvas, the text is not
        // measured and the usual height is used.
        if (ItemShowcaseRectTransform is not { } showcase || ItemDescriptionText.GetInParents<Canvas>() is null)
            return usual;

        // The space between the box and the text's parent is added to the text's own height, or
        // the last lines would not fit.
        var margins = box.Size.Y - ItemDescriptionText.SceneObject.Parent!.Require<UiRect>().Size.Y;
        var wanted = ItemDescriptionText.PreferredSize.Y + margins;
        // The two heights are added because what the box gains the showcase gives up. With a
        // showcase of 200 and a box of 44, the room is 200 + 44 - 64 = 180. Against a usual height
        // of 110, a wanted 150 gives 150, a wanted 250 gives 180 and a wanted 80 gives 110.
        var room = showcase.Size.Y + box.Size.Y - LeastShowcaseHeight;
        return Math.Max(usual, MathF.Ceiling(Math.Min(wanted, room)));
    }

    private void SetItemName(ItemSO item) =>
        SelectedItemName.Value = item is ItemSkinSO skin ? skin.SkinDisplayName : item.Name;

    private void SetImageSize(Vector2 size) => SelectedItemImage.SceneObject.Require<UiRect>().SizeDelta = size;

    /// <summary>
    /// Stays silent for the first half second after Initialize, so a selection made while the list
    /// opens is not heard.
    /// </summary>
    private void PlayToggleSfx()
    {
        if (Clock.RealTime - panelInitTime > UIShop.SilentOpeningSeconds)
            Utils.PlaySfx("ButtonPressed");
    }
}
