/*
 * Connects the rows to the save store: each row reports a press with its slot index, and the
 * handlers here change the store, refresh the rows and show a message. Switching goes through
 * SwitchTo, which also updates the main menu and the coin counters. The main menu's container is
 * hidden while the popup is open and comes back in ClosePopup, so every way out has to go through
 * that method.
 */
namespace Tamberlow.Game.UI;

/// <summary>Lists the ten save files, to switch to one, delete it or copy it into the first empty slot.</summary>
public sealed class UISaveSlotSelectionPopup : UIPopupBase<UISaveSlotSelectionPopup>
{
    public required UISaveSlot[] SaveSlots;
    public SceneObject? ButtonCloseGo;
    public Text? TitleText;

    private int selectedSlotIndex = -1;

    private static DataManager Store => DataManager.Me;

    public void ShowPopup()
    {
        Open();
        RefreshSlotDisplay();
        UIMainMenu.Me.HideContainer();
    }

    public override void ClosePopup()
    {
        UIMainMenu.Me.ShowContainer();
        base.ClosePopup();
        GameManager.Me.UpdateCoinsUICounts();
    }

    public void ButtonCloseClicked() => ClosePopup();

    public void SetupButtons()
    {
        foreach (var (index, row) in SaveSlots.Index())
            row.Initialize(index, OnSlotClicked, OnDeleteSlotClicked, OnDuplicateSlotClicked);
    }

    public void RefreshSlotDisplay()
    {
        Array.ForEach(SaveSlots, row => row.UpdateDisplay());
        // If the current slot has no row, the lookup gives null instead of throwing, and null is
        // passed on as the selection.
        SelectSceneObject(SaveSlots.ElementAtOrDefault(Store.GetCurrentSlot())?.SlotButton.SceneObject);
    }

    public void OnSlotClicked(int slotIndex)
    {
        selectedSlotIndex = slotIndex;
        SwitchTo(selectedSlotIndex);
        UIMessagePopupBar.ShowMessageTextStatic(Words.Of("save_switched", slotIndex + 1));
        Utils.PlaySfx("ButtonClick");
        ClosePopup();
    }

    public void OnDeleteSlotClicked(int slotIndex)
    {
        if (!Store.SlotHasData(slotIndex))
            return;

        Utils.ConsoleLog($"Delete requested for Slot {slotIndex + 1}");
        // Read before the deletion, so the answer cannot depend on what DeleteSlot does to the
        // current slot.
        var wasCurrent = slotIndex == Store.GetCurrentSlot();
        Store.DeleteSlot(slotIndex);
        if (wasCurrent)
            SwitchTo(FindPreviousNonEmptySlot(slotIndex));

        Utils.PlaySfx("ButtonClick");
        RefreshSlotDisplay();
        UIMessagePopupBar.ShowMessageTextStatic(Words.Of("save_deleted", slotIndex + 1));
    }

    public void OnDuplicateSlotClicked(int slotIndex)
    {
        if (!Store.SlotHasData(slotIndex))
            return;

        var target = Store.DuplicateSlot(slotIndex);
        // A negative target means that no copy was made, so the rows need no refresh.
        if (target < 0)
        {
            // Two texts, as a text of the table cannot hold the line break between them.
            UIMessagePopupBar.Me.ShowMessageText(
                $"{Words.Of("save_copy_failed")}\n {Words.Of("save_copy_no_slot")}",
                useLargeSize: true,
                useLongDuration: true);
            Utils.PlaySfx("Error");
            return;
        }

        Utils.PlaySfx("ButtonClick");
        RefreshSlotDisplay();
        UIMessagePopupBar.Me.ShowMessageText(
            Words.Of("save_copied", slotIndex + 1, target + 1), useLongDuration: true);
    }

    /// <summary>The nearest used slot before the deleted one, else the nearest after it, else the first slot.</summary>
    public int FindPreviousNonEmptySlot(int deletedSlotIndex)
    {
        // With slot 3 deleted, the order tried is 2, 1, 0, 4, 5 and so on, so data in slots 1 and
        // 5 gives 1. The deleted slot is left out, and index 0 comes back when no other slot has
        // data.
        var slots = Enumerable.Range(0, SaveSlots.Length);
        return slots.Take(deletedSlotIndex).Reverse()
            .Concat(slots.Skip(deletedSlotIndex + 1))
            .FirstOrDefault(Store.SlotHasData);
    }

    protected override void OnStart()
    {
        // The rows need their index before the first refresh, as UpdateDisplay reads the store by
        // it.
        SetupButtons();
        base.OnStart();
    }

    private static void SwitchTo(int slotIndex)
    {
        Store.SwitchToSlot(slotIndex, save: true);
        UIMainMenu.Me.UpdateSaveSlotsText();
        GameManager.Me.UpdateCoinsUICounts();
    }
}
