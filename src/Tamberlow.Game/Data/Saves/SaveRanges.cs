using System.Globalization;

namespace Tamberlow.Game.Data;

/// <summary>
/// Brings the counts, levels and indices of a save text, and its touch layout, into the ranges that play can handle.
/// </summary>
/// <remarks>
/// A save file, the cloud's copy or a hand-edited text may hold any number. Each one is put right as the text is read,
/// with an error line, so that no screen ever shows a negative balance or an item past its last level.
/// </remarks>
public static class SaveRanges
{
    private const int NoLimit = int.MaxValue;

    private static bool quiet;
    private static int corrections;

    /// <param name="quiet">Puts the text right without a word, for one whose faults have been told already.</param>
    /// <returns>Whether anything was out of range.</returns>
    public static bool Apply(GameDataContainer save, bool quiet = false)
    {
        SaveRanges.quiet = quiet;
        corrections = 0;
        save.AdWatchCount = Within("AdWatchCount", save.AdWatchCount, 0, C.AD_WATCH_MAX_PER_PERIOD);
        save.CustomLayoutScreenWidth = Within("CustomLayoutScreenWidth", save.CustomLayoutScreenWidth, 0, NoLimit);

        // The editor's steppers wrap round their ends, so a scale above the largest would come back as the smallest.
        save.ScaleControlsRightSide = Within("ScaleControlsRightSide", save.ScaleControlsRightSide,
            TouchControlScaleHandler.MIN_SCALE, TouchControlScaleHandler.MAX_SCALE);
        save.ScaleControlsLeftSide = Within("ScaleControlsLeftSide", save.ScaleControlsLeftSide,
            TouchControlScaleHandler.MIN_SCALE, TouchControlScaleHandler.MAX_SCALE);
        save.ControlsOpacity = Within("ControlsOpacity", save.ControlsOpacity,
            TouchControlOpacityHandler.MIN_OPACITY, TouchControlOpacityHandler.MAX_OPACITY);
        save.CustomButtonPositions.RemoveAll(entry => IsLostPlace(entry, save.CustomLayoutScreenWidth));

        // A period that starts in the future would never end, and its countdown would never reach zero.
        var now = Device.Time.GetUtcNow().ToUnixTimeSeconds();
        if (save.AdWatchPeriodStartTimestamp is var start && (start < 0 || start > now))
        {
            save.AdWatchPeriodStartTimestamp = 0;
            Complain("AdWatchPeriodStartTimestamp", start, 0);
        }

        foreach (var slot in save.DeletedSlots.Where(IsNoSlot))
            Tell($"Dropped deleted slot {slot}, which is no slot");
        save.DeletedSlots.RemoveAll(IsNoSlot);

        for (var index = 0; index < save.Slots.Length; index++)
            ApplyToSlot(save.Slots[index], $"Slot {index} ");
        return corrections > 0;
    }

    /// <summary>
    /// A place of no control of the layout, or one that lies off the screen that it was saved on. Places count
    /// from a corner of the screen in its units, of which a screen of 512 by 360 pixels or more has no more than
    /// pixels. A place of another kind of layout, which an old save may bring, is never read.
    /// </summary>
    private static bool IsLostPlace(GameDataContainer.ButtonPosition entry, int screenWidth)
    {
        var (x, y) = (entry.position.X, entry.position.Y);
        bool isOfLayout = entry.layoutType == TouchInputManager.LayoutType;
        var reason = isOfLayout && !TouchInputManager.IsMovableControl(entry.button) ? "no control"
            : !float.IsFinite(x) || !float.IsFinite(y) ? "no number"
            : screenWidth > 0 && (Math.Abs(x) > screenWidth || Math.Abs(y) > screenWidth) ? "off the screen"
            : null;
        if (reason != null)
            Tell($"Dropped the place of {entry.layoutType}.{entry.button} at ({x}, {y}), which is {reason}");
        return reason != null;
    }

    private static void ApplyToSlot(GameData slot, string place)
    {
        foreach (var record in slot.IntKeyValPairs)
        {
            if (record.k is { } key && IntRange(key) is var (least, most))
                record.v = Within(place + key, record.v, least, most);
            if (record.k is DataFunctionsManager.KEY_GAME_DIFFICULTY or DataFunctionsManager.KEY_MAX_DIFFICULTY
                && !Enum.IsDefined((GameDifficulty)record.v))
            {
                Complain(place + record.k, record.v, (int)GameDifficulty.StoryNormal);
                record.v = (int)GameDifficulty.StoryNormal;
            }
        }

        // Times: a best time of 0 means that there is none yet.
        foreach (var record in slot.FloatKeyValPairs)
        {
            if (record.k is { } key && IsTime(key) && record.v < 0)
            {
                Complain(place + key, record.v, 0);
                record.v = 0;
            }
        }
        slot.ResetCachedValues();
    }

    private static (int Least, int Most)? IntRange(string key) => key switch
    {
        DataFunctionsManager.KEY_NUM_COINS or DataFunctionsManager.KEY_NUM_CROWNS => (0, NoLimit),
        DataFunctionsManager.KEY_NUM_QUORBS => (0, QuorbCap),
        _ when key.StartsWith(DataFunctionsManager.PREFIX_ITEM_LEVEL, StringComparison.Ordinal) =>
            (1, LastLevel(key[DataFunctionsManager.PREFIX_ITEM_LEVEL.Length..])),
        _ when key.StartsWith(DataFunctionsManager.PREFIX_ITEM_COUNT, StringComparison.Ordinal) => (0, NoLimit),
        _ when key.StartsWith(DataFunctionsManager.PREFIX_MAX_LEVEL_COMPLETED + ".", StringComparison.Ordinal) =>
            (0, GameManager.MAX_LEVELS_PER_WORLD),
        _ when key.StartsWith(DataFunctionsManager.PREFIX_TREASURE_CHEST, StringComparison.Ordinal) =>
            (0, GameManager.TreasureChestsTotalInALevel),
        _ when key.StartsWith(DataFunctionsManager.PREFIX_REGULAR_CHEST, StringComparison.Ordinal) => (0, NoLimit),
        _ when key.StartsWith(DataFunctionsManager.KEY_GAUNTLET_COMPLETIONS + ".", StringComparison.Ordinal) =>
            (0, NoLimit),
        _ => null,
    };

    private static bool IsNoSlot(int index) => index is < 0 or >= GameDataContainer.SlotCount;

    private static bool IsTime(string key) =>
        key == DataFunctionsManager.KEY_TOTAL_PLAYTIME_SECONDS
        || key.StartsWith(DataFunctionsManager.KEY_GAUNTLET_BEST_TIME + ".", StringComparison.Ordinal);

    private static int QuorbCap => GameManager.Me.Exists() ? GameManager.Me.MaxQuorbs : NoLimit;

    // An item that the game no longer has keeps its level, as long as that is a level at all.
    private static int LastLevel(string itemId) =>
        Content.Find<ItemSO>(ItemSO.KeyPrefix + itemId) is { } item ? Math.Max(1, item.MaxLevel) : NoLimit;

    private static T Within<T>(string what, T value, T least, T most) where T : INumber<T>
    {
        var fixedValue = T.Clamp(value, least, most);
        if (fixedValue != value)
            Complain(what, value, fixedValue);
        return fixedValue;
    }

    private static void Complain<T>(string what, T value, T fixedValue) =>
        Tell($"{what} was {value}, out of range; now {fixedValue}");

    private static void Tell(FormattableString line)
    {
        corrections++;
        if (!quiet)
            Utils.ConsoleLogError("SaveRanges: " + line.ToString(CultureInfo.InvariantCulture));
    }
}
