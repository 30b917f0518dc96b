/*
 * Handles the panel's equip, buy and upgrade buttons for the current item. A purchase goes through
 * Pay, which takes the price or refuses, and the item or level is granted when it returns true.
 * Saved data is changed first and written with Save, then the panel is redrawn from it. Buying
 * ends in equipping, and the three callbacks tell the owner what happened.
 */
namespace Tamberlow.Game.UI;

public sealed partial class UISelectedItemPanel
{
    private const int CoinsPerCrown = 10;

    public Action<ItemSO>? EquippedCallback { get; set; }

    public Action<ItemSO>? BoughtCallback { get; set; }

    public Action<ItemSO>? UpgradedCallback { get; set; }

    public void OnEquipButtonClicked()
    {
        if (currentItem is { } item)
            EquipItem(item, playVfx: true);
    }

    public void OnBuyButtonClicked()
    {
        if (currentItem is { } item && PayCoins(item.BuyCostCoins))
            BuyItem(item);
    }

    public void OnBuyPremiumCurrencyButtonClicked()
    {
        if (currentItem is { } item && PayCrowns(item.BuyCostCrowns))
            BuyItem(item);
    }

    public void OnUpgradeButtonClicked()
    {
        if (NextUpgrade() is { } upgrade && PayCoins(upgrade.Coins))
            UpgradeItem(upgrade);
    }

    public void OnUpgradePremiumButtonClicked()
    {
        if (NextUpgrade() is { } upgrade && PayCrowns(upgrade.Crowns))
            UpgradeItem(upgrade);
    }

    private static bool PayCoins(int price) =>
        Pay(price, Saved.HasEnoughCoins(price), Saved.SubtractCoins, C.TEXT_NOT_ENOUGH_COINS);

    private static bool PayCrowns(int price) =>
        Pay(price, Saved.HasEnoughCrowns(price), Saved.SubtractCrowns, C.TEXT_NOT_ENOUGH_CROWNS);

    /// <summary>
    /// Returns whether the price was taken; callers must grant nothing on false. Nothing is saved
    /// here, so the caller's path has to reach Save, as BuyItem does through EquipItem.
    /// </summary>
    private static bool Pay(int price, bool canAfford, Action<int> subtract, string refusal)
    {
        if (canAfford)
        {
            subtract(price);
        }
        else
        {
            UIMessagePopupBar.ShowMessageTextStatic(Words.Of(refusal));
            UIMoreCoinsCrownsPopup.Me.ShowPopup();
        }

        return canAfford;
    }

    /// <summary>
    /// Both the display and the purchase get their price here, so the player is charged by the same
    /// rule that is shown. Null means no item is picked or it is at its top level.
    /// </summary>
    private Upgrade? NextUpgrade()
    {
        if (currentItem is not { } item || item.GetLevel() >= item.MaxLevel)
            return null;

        var level = Math.Max(item.GetLevel() + 1, 1);
        var coins = item.GetUpgradeCost(level);
        // Crowns are a tenth of the coins, rounded down but at least 1: 250 coins make 25 crowns,
        // while 5 coins make 1 instead of 0.
        return new Upgrade(item, level, coins, Math.Max(coins / CoinsPerCrown, 1));
    }

    private void BuyItem(ItemSO item)
    {
        Saved.UnlockItem(item.ItemId);
        if (IsItemTypeAbility)
            Saved.SetItemCount(item.ItemId, 1);

        // BoughtCallback runs before the item is equipped, saved and redrawn, so a handler still
        // finds the panel as it was.
        BoughtCallback?.Invoke(item);
        Celebrate("Unlock", C.VFX_UI_EXPLOSION);
        GameServicesManager.Me.UnlockAchievement("achievement_welcome_to_the_shop");
        // Equipping also does the saving and redrawing for the purchase. Its own effect is left
        // out, as the unlock effect has just played.
        EquipItem(item, playVfx: false);
    }

    private void EquipItem(ItemSO item, bool playVfx)
    {
        ItemsManager.Me.SetCurrentItem(shopItemType, item.ItemId);
        DataFunctionsManager.Save();
        RefreshUI();
        if (playVfx)
            Celebrate("SwordHeavy", C.VFX_UI_SMOKE_CRATE);

        EquippedCallback?.Invoke(item);
    }

    private void UpgradeItem(Upgrade upgrade)
    {
        Saved.SetItemLevel(upgrade.Item.ItemId, upgrade.Level);
        DataFunctionsManager.Save();
        // The item's cache is reset before RefreshUI, which reads the level text and description
        // of the new level.
        ItemSO.ResetCache(upgrade.Item);
        RefreshUI();
        Celebrate("Unlock", C.VFX_UI_EXPLOSION);
        UpgradedCallback?.Invoke(upgrade.Item);
    }

    private void Celebrate(string sound, string effect)
    {
        Utils.PlaySfx(sound);
        Utils.PlayVfx(effect, SelectedItemImage.Position);
        SelectedItemImageAnimator.StartScaleAnimation(AnimationScale);
    }

    private readonly record struct Upgrade(ItemSO Item, int Level, int Coins, int Crowns);
}
