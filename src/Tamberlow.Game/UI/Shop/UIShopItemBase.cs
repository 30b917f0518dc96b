namespace Tamberlow.Game.UI;

/// <summary>One entry of a shop list: the item's picture, framed when equipped and tinted while locked.</summary>
public abstract class UIShopItemBase : Component, IPointerEnterHandler, ISelectHandler, IDeselectHandler, ISubmitHandler
{
    public string ItemId = "";
    public required Image ItemImage;
    public required Image EquippedItemRectangle;
    public SceneObject? LockIcon;
    public required Image PanelImage;
    public required UiRect RectTransform;
    public Vector2 AnimationScale = new(1.15f);
    public UIElementAnimator? PanelImageAnimator;
    public required Toggle Toggle;

    [Setting] private Color lockedColor = new(1, 0.5f, 0.5f);

    public ItemSO? Item { get; private set; }

    /// <summary>Whether the entry holds the keyboard and pad selection.</summary>
    public bool IsSelected { get; private set; }

    public Action<ItemSO>? SelectedCallback { get; set; }

    public Action<ItemSO>? DeselectedCallback { get; set; }

    public Action<UIShopItemBase>? HighlightedCallback { get; set; }

    protected abstract ShopItemTypes Kind { get; }

    private bool IsPlaceholder => !Toggle.Interactable;

    public ItemSO? GetItem() => ItemsManager.Me.GetItem(ItemId, Kind);

    public ItemSO? GetCurrentItem() =>
        ItemsManager.Me.GetCurrentItem(Kind) is { } id ? ItemsManager.Me.GetItem(id, Kind) : null;

    public virtual void Initialize()
    {
        if (IsPlaceholder)
            return;

        var equipped = GetCurrentItem();
        if (equipped is null)
            Utils.ConsoleLog("Current Item is null! " + SceneObject.Name);

        Item = GetItem();
        ItemImage.Sprite = Item?.ItemSprite;
        var isEquipped = equipped?.ItemId == ItemId;

        // Only what is worn is picked; with no pet, the panel may show the first one, but its tile is not lit.
        if (isEquipped)
            Toggle.IsOn = true;
        else
            Toggle.SetIsOnWithoutNotify(false);
        RefreshEquippedItemRectangle(isEquipped);
        SetImageColor();
    }

    public virtual void BoughtItem()
    {
    }

    public void ToggleValueChanged()
    {
        if (Toggle.IsOn && Item is not null)
        {
            SelectedCallback?.Invoke(Item);
            Select();
        }
    }

    public void Select()
    {
        if (!IsPlaceholder)
            PanelImageAnimator?.StartScaleAnimation(AnimationScale);
    }

    /// <summary>The pop ends by itself, so there is nothing to undo.</summary>
    public void Deselect()
    {
    }

    public void SetImageColor()
    {
        var isUnlocked = DataFunctionsManager.Me.HasUnlockedItem(ItemId);
        PanelImage.Color = isUnlocked ? Color.White : lockedColor;
        LockIcon?.SetActive(!isUnlocked);
    }

    public void RefreshEquippedItemRectangle(bool isEquipped)
    {
        if (!IsPlaceholder)
            EquippedItemRectangle.SceneObject.SetActive(isEquipped);
    }

    public void EquippedItemChanged(string equippedItem)
    {
        RefreshEquippedItemRectangle(equippedItem == ItemId);
        if (equippedItem == ItemId)
            SetImageColor();
    }

    public void OnPointerEnter()
    {
        if (!IsPlaceholder)
            HighlightedCallback?.Invoke(this);
    }

    public void OnSelect()
    {
        OnPointerEnter();
        IsSelected = !IsPlaceholder;

        // Keys and pad have no hover: the entry that they move to is the one that the player wants to see. The
        // pointer only picks one with a click, or the panel would follow it across the grid on its way to a button.
        if (IsSelected && Focus.SelectedByPush)
            Toggle.IsOn = true;
    }

    /// <summary>Keys and pad show an entry by moving to it, so confirming it goes on to the panel's offer.</summary>
    public void OnSubmit()
    {
        if (!IsPlaceholder)
            GetInParents<UIShopItemsContainerBase>()?.SelectedItemPanel.SelectOfferedButton();
    }

    public void OnDeselect()
    {
        IsSelected = false;
        if (Item is not null)
            DeselectedCallback?.Invoke(Item);
    }
}
