/*
 * Holds settings and slots in public fields, which SaveReader fills, SaveWriter writes and
 * SaveRanges corrects in place. Callers reach progress through GetSlotData and GetCurrentSlotData;
 * both go through UsableSlot, which may put a new GameData into Slots, so a reference taken
 * earlier can go stale. The public slot methods other than SetDefaultData test the index before
 * they touch the array. Places of touch buttons form a list that is searched by layout type and
 * button name.
 */
namespace Tamberlow.Game.Data;

/// <summary>All that is saved: the settings of the whole file, and ten slots of progress.</summary>
public sealed partial class GameDataContainer
{
    public const int SlotCount = 10;

    public string ContainerVer = "1";

    /// <summary>Slots that the player deleted. They keep the cloud from bringing a slot back until an upload.</summary>
    public List<int> DeletedSlots = [];

    public bool SfxOn = true;
    public bool MusicOn = true;
    public bool DebugConsoleOn;
    public string? Language;
    public bool DontShowSwitchNewsPopup;
    public bool DontShowRateMePopup;
    public bool HasGotCoinsForTwitter;
    public bool HasGotCoinsForYoutube;
    public bool HasGotCoinsForInstagram;
    public bool HasGotCoinsForDiscord;
    public int AdWatchCount;

    /// <summary>In Unix seconds; 0 while no period is running.</summary>
    public long AdWatchPeriodStartTimestamp;

    public bool HasCustomLayout;
    public float ScaleControlsRightSide = 1;
    public float ScaleControlsLeftSide = 1;
    public float ControlsOpacity = C.CONTROLS_DEFAULT_OPACITY;
    public bool UseJoystick;
    public int CustomLayoutScreenWidth;
    public List<ButtonPosition> CustomButtonPositions = [];
    /// <summary>
    /// May be out of range after a read, since the reader takes any whole number;
    /// GetCurrentSlotData then puts it back to 0.
    /// </summary>
    public int CurrentSlot;
    public GameData[] Slots = [.. Enumerable.Range(0, SlotCount).Select(_ => CreateDefaultGameData())];

    public static GameData CreateDefaultGameData() => new();

    /// <summary>
    /// Does not check the index; DeleteSlot and the callers of UsableSlot do so first.
    /// </summary>
    public void SetDefaultData(int slotIndex) => Slots[slotIndex] = CreateDefaultGameData();

    public bool SlotHasData(int slotIndex)
    {
        if (!IsSlotIndex(slotIndex))
            return false;
        // Slots is a public array and can be replaced by a shorter one, so an index below
        // SlotCount may still lie past its end.
        if (slotIndex >= Slots.Length)
        {
            Utils.ConsoleLogError($"GameDataContainer: Invalid slot index {slotIndex}, Slots.Length: {Slots.Length}\n"
                + $"StackTrace:\n{Environment.StackTrace}");
            return false;
        }
        // A null slot, a null or empty Ver and a slot without records all fail this pattern and
        // count as no data.
        return Slots[slotIndex] is { Ver.Length: > 0, HasRecords: true };
    }

    public GameData? GetSlotData(int slotIndex) => CheckSlotIndex(slotIndex) ? UsableSlot(slotIndex) : null;

    public GameData GetCurrentSlotData()
    {
        if (!IsSlotIndex(CurrentSlot))
        {
            Utils.ConsoleLogError($"GameDataContainer: Invalid current slot {CurrentSlot}. Defaulting to slot 0.");
            CurrentSlot = 0;
        }
        return UsableSlot(CurrentSlot);
    }

    public void DeleteSlot(int slotIndex)
    {
        if (!CheckSlotIndex(slotIndex))
            return;
        // The slot is blanked on each call, but its number is listed only once, so deleting slot 3
        // twice leaves a single 3 in DeletedSlots.
        SetDefaultData(slotIndex);
        if (DeletedSlots.Contains(slotIndex))
            return;
        DeletedSlots.Add(slotIndex);
        Utils.ConsoleLog($"GameDataContainer: Added slot {slotIndex} to deletion tombstone list");
    }

    public void SwitchToSlot(int slotIndex)
    {
        // GetSlotData logs a bad index and returns null, which leaves CurrentSlot as it was. For a
        // good index it also readies the slot.
        if (GetSlotData(slotIndex) != null)
            CurrentSlot = slotIndex;
    }

    public Vector2 GetCustomButtonPosition(int layoutType, string button) =>
        FindButton(layoutType, button)?.position ?? Vector2.Zero;

    public void SetCustomButtonPosition(int layoutType, string button, Vector2 position)
    {
        // The entry is an object shared with the list, so setting its position is enough to update
        // the saved place.
        if (FindButton(layoutType, button) is { } entry)
            entry.position = position;
        else
            CustomButtonPositions.Add(new() { layoutType = layoutType, button = button, position = position });
    }

    private static bool IsSlotIndex(int slotIndex) => slotIndex is >= 0 and < SlotCount;

    private static bool CheckSlotIndex(int slotIndex)
    {
        if (!IsSlotIndex(slotIndex))
            Utils.ConsoleLogError($"GameDataContainer: Invalid slot index {slotIndex}");
        return IsSlotIndex(slotIndex);
    }

    // A slot without data always starts afresh. One that is blank already is reused: play reads it every frame.
    private GameData UsableSlot(int slotIndex)
    {
        // Expects a checked index. A blank slot of the current version keeps its object and only
        // drops cached values; one without records but with another version is replaced. A slot
        // with records and a version stays untouched, even if that version is old.
        if (Slots[slotIndex] is { Ver: GameData.CurrentVersion, HasRecords: false } blank)
            blank.ResetCachedValues();
        else if (!SlotHasData(slotIndex))
            SetDefaultData(slotIndex);
        return Slots[slotIndex];
    }

    private ButtonPosition? FindButton(int layoutType, string button) =>
        CustomButtonPositions.Find(entry => entry.layoutType == layoutType && entry.button == button);

    /// <summary>Where the player put one touch button in one layout.</summary>
    public sealed class ButtonPosition
    {
        public int layoutType;
        public string button = "";
        public Vector2 position;
    }
}
