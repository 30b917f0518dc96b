/*
 * Builds a tab's entries from the subclass's Stock and passes events between them and the detail
 * panel. Initialize must run first: it creates the entries, hooks up the panel's callbacks, then
 * has every entry read its state afresh. From then on a picked entry fills the panel, while the
 * panel reports purchases and equipping back to the entries. Scrolling is only requested by these
 * handlers; OnUpdate carries it out over the next frames.
 */
namespace Tamberlow.Game.UI;

/// <summary>One tab of the shop: a scrolling list of the catalogue's items, and its detail panel.</summary>
public abstract class UIShopItemsContainerBase : Component
{
    private const float SCROLL_TIME = 0.2f;

    public required ScrollView ScrollRect;
    public required UISelectedItemPanel SelectedItemPanel;
    public required Template EntryTemplate;

    private bool isInitializing;
    private float startVertNormalizedPos;
    private float targetVertNormalizedPos;
    private float? scrollStartTime;

    public UIShopItemBase[] ShopItems { get; private set; } = [];

    /// <summary>What the tab sells, in shop order.</summary>
    protected abstract IEnumerable<ItemSO> Stock { get; }

    /// <summary>The item that the tab opens on.</summary>
    public abstract ItemSO? GetCurrentItem();

    public void Initialize(ShopItemTypes type)
    {
        // Entries are built once and reused, so reopening the tab refreshes them but does not pick
        // up items added to Stock later.
        if (ShopItems.Length == 0)
            ShopItems = [.. Stock.Select(AddEntry)];

        SelectedItemPanel.EquippedCallback = OnSelectedItemEquipped;
        SelectedItemPanel.BoughtCallback = OnSelectedItemBought;
        SelectedItemPanel.Initialize(type);
        InitializeShopItems(GetCurrentItem());
    }

    public void InitializeShopItems(ItemSO? currentItem)
    {
        // An equipped entry switches its toggle on while it initializes, which can come back
        // through OnShopItemSelected. The flag lets that fill the panel without passing for a
        // choice by the player.
        isInitializing = true;
        foreach (var entry in ShopItems)
        {
            entry.SelectedCallback = OnShopItemSelected;
            entry.DeselectedCallback = OnShopItemDeselected;
            entry.HighlightedCallback = OnShopItemHighlighted;
            entry.Initialize();
            // Fills the panel even if no toggle is lit, as when the pets tab falls back to the
            // basic pet. With no current item nothing matches and the panel is left alone.
            if (entry.ItemId == currentItem?.ItemId)
                SelectedItemPanel.SelectItem(currentItem);
        }

        isInitializing = false;
    }

    public void OnShopItemSelected(ItemSO item)
    {
        SelectedItemPanel.SelectItem(item);
        if (!isInitializing)
            SelectedItemPanel.OnShopItemSelected();

        ScrollTo(EntryOf(item));
    }

    public void OnShopItemDeselected(ItemSO item)
    {
        // An entry clears its own IsSelected before it calls back, so this looks for another entry
        // that still holds the selection.
        if (!ShopItems.Any(entry => entry.IsSelected))
            SelectedItemPanel.OnAllShopItemsDeselected();
    }

    public void OnShopItemHighlighted(UIShopItemBase entry)
    {
        if (Utils.IsNintendoSwitch())
            ScrollTo(entry);

        entry.Select();
    }

    public void OnSelectedItemEquipped(ItemSO item)
    {
        foreach (var entry in ShopItems)
            entry.EquippedItemChanged(item.ItemId);

        // The button that was pressed has just gone; without this a pad would be thrown back to the screen's default.
        if (Focus.Selected is not { IsActive: true })
            EntryOf(item).Toggle.Select();

        MainMenuManager.Me.Refresh();
    }

    public void OnSelectedItemBought(ItemSO item) => EntryOf(item).BoughtItem();

    protected override void OnUpdate() => LerpScroll();

    private UIShopItemBase AddEntry(ItemSO item)
    {
        var entry = EntryTemplate.Instantiate(ScrollRect.Content.SceneObject).Require<UIShopItemBase>();
        // The id must be set before the entry's Initialize, which looks up its item and its lock
        // by it.
        entry.SceneObject.Name = entry.ItemId = item.ItemId;
        entry.Toggle.Group = ScrollRect.Content.SceneObject.Require<ToggleGroup>();
        return entry;
    }

    /// <summary>
    /// Throws if the item is not in this tab's list, so callers must pass one that came from it.
    /// </summary>
    private UIShopItemBase EntryOf(ItemSO item) => ShopItems.First(entry => entry.ItemId == item.ItemId);

    // The entry ends as far down the view as it is down the list, which keeps both ends of the list in reach.
    private void ScrollTo(UIShopItemBase entry)
    {
        scrollStartTime = Clock.Time;
        startVertNormalizedPos = ScrollRect.VerticalNormalizedPosition;
        // The first entry gives 1 (top) and the last gives 0 (bottom). With entries from Y 0 down
        // to -400, one at -100 gives 0.75.
        targetVertNormalizedPos = Mathx.InverseLerp(
            ShopItems[^1].RectTransform.AnchoredPosition.Y,
            ShopItems[0].RectTransform.AnchoredPosition.Y,
            entry.RectTransform.AnchoredPosition.Y);
    }

    private void LerpScroll()
    {
        if (scrollStartTime is not { } start)
            return;

        var t = Mathx.Clamp01((Clock.Time - start) / SCROLL_TIME);
        ScrollRect.VerticalNormalizedPosition =
            Mathx.Lerp(startVertNormalizedPos, targetVertNormalizedPos, Easing.EaseOut(t, EasingType.Sine));
        if (t >= 1)
            scrollStartTime = null;
    }
}
