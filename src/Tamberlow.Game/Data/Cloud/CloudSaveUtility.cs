using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Game.Data;

/// <summary>Compares and merges save texts. One that is not JSON throws a JsonException and changes nothing.</summary>
public static class CloudSaveUtility
{
    // A sync reads the cloud's text two or three times over, and a restore once more: its faults are told once.
    private static string? lastFaultyJson;

    public static bool IsContainerFormat([NotNullWhen(true)] string? json) =>
        json != null && json.Contains("\"ContainerVer\"", StringComparison.Ordinal);

    /// <summary>Reads a container or a legacy bare slot, its numbers in range; null when it holds neither.</summary>
    public static GameDataContainer? ParseToContainer(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        var container = IsContainerFormat(json)
            ? SaveReader.ReadContainer(json)
            : SaveReader.ReadSlot(json) is { } slot ? GameDataContainer.CreateFromLegacyData(slot) : null;
        if (container != null && SaveRanges.Apply(container, quiet: json == lastFaultyJson))
            lastFaultyJson = json;
        return container;
    }

    /// <summary>Whether the local text is the one to keep: it leads in at least as many slots as the cloud's.</summary>
    public static bool CompareAllSlots(string? localJson, string? cloudJson)
    {
        if (string.IsNullOrEmpty(cloudJson))
            return true;
        if (ParseToContainer(localJson) is not { } local)
            return false;
        if (ParseToContainer(cloudJson) is not { } cloud)
            return true;

        int localWins = 0, cloudWins = 0;
        for (var slot = 0; slot < GameDataContainer.SlotCount; slot++)
        {
            var order = CompareSlot(local, cloud, slot);
            if (order > 0)
                localWins++;
            else if (order < 0)
                cloudWins++;
        }
        var useLocal = localWins >= cloudWins;
        Utils.ConsoleLog($"CloudSaveUtility->CompareAllSlots() Result: Local wins: {localWins}, "
            + $"Cloud wins: {cloudWins}. Use local: {useLocal}");
        return useLocal;
    }

    /// <summary>Copies into the live save each slot in which the cloud leads, and tells if there was one.</summary>
    public static bool MergeSlotsFromCloud(string? localJson, string? cloudJson)
    {
        if (ParseToContainer(localJson) is not { } local || ParseToContainer(cloudJson) is not { } cloud)
            return false;

        var changed = false;
        for (var slot = 0; slot < GameDataContainer.SlotCount; slot++)
        {
            if (!local.SlotHasData(slot) && !cloud.SlotHasData(slot))
                continue;
            var (takeCloud, verdict) = JudgeMerge(local, cloud, slot);
            Utils.ConsoleLog($"CloudSaveUtility->MergeSlotsFromCloud() Slot {slot}: {verdict}");
            if (takeCloud)
                CopySlotData(cloud.Slots[slot], DataManager.Me.GetSlotData(slot));
            changed |= takeCloud;
        }
        if (changed)
            DataManager.Me.ResetCaches();
        Utils.ConsoleLog($"CloudSaveUtility->MergeSlotsFromCloud() Merge complete. Changes made: {changed}");
        return changed;
    }

    /// <summary>The two slots share their records afterwards, so the source must not be used again.</summary>
    public static void CopySlotData(GameData? source, GameData? destination)
    {
        if (source == null || destination == null)
            return;
        destination.Ver = source.Ver;
        destination.BoolKeyValPairs = [.. source.BoolKeyValPairs];
        destination.IntKeyValPairs = [.. source.IntKeyValPairs];
        destination.FloatKeyValPairs = [.. source.FloatKeyValPairs];
        destination.StringKeyValPairs = [.. source.StringKeyValPairs];
        destination.Vector2KeyValPairs = [.. source.Vector2KeyValPairs];
        destination.ResetCachedValues();
    }

    private static int CompareSlot(GameDataContainer local, GameDataContainer cloud, int slot)
    {
        if (!local.SlotHasData(slot))
            return cloud.SlotHasData(slot) && !local.DeletedSlots.Contains(slot) ? -1 : 0;
        if (!cloud.SlotHasData(slot))
            return 1;

        var order = GameData.CompareProgress(local.Slots[slot], cloud.Slots[slot]);
        var verdict = order switch
        {
            > 0 => "Local has more progress",
            < 0 => "Cloud has more progress",
            0 => "Equal progress",
        };
        Utils.ConsoleLog($"CloudSaveUtility->CompareAllSlots() Slot {slot}: {verdict}");
        return order;
    }

    private static (bool TakeCloud, string Verdict) JudgeMerge(
        GameDataContainer local, GameDataContainer cloud, int slot)
    {
        if (!cloud.SlotHasData(slot))
            return (false, "Local has data, cloud empty. Keeping local.");
        if (!local.SlotHasData(slot))
        {
            return local.DeletedSlots.Contains(slot)
                ? (false, "Intentionally deleted locally (tombstone). Skipping cloud restore.")
                : (true, "Cloud has data, local empty. Using cloud slot.");
        }
        return GameData.CompareProgress(local.Slots[slot], cloud.Slots[slot]) switch
        {
            < 0 => (true, "Cloud has more progress. Updating local slot."),
            > 0 => (false, "Local has more progress. Keeping local."),
            0 => (false, "Equal progress. Keeping local."),
        };
    }
}
