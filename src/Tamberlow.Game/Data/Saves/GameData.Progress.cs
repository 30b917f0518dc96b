using static Tamberlow.Game.Data.DataFunctionsManager;

namespace Tamberlow.Game.Data;

public sealed partial class GameData
{
    public static readonly GameDifficulty[] GameDifficultyValues = Enum.GetValues<GameDifficulty>();

    /// <summary>1 when the first slot shows more progress, -1 when the second does, and 0 when neither.</summary>
    public static int CompareProgress(GameData? data1, GameData? data2)
    {
        if (data1 == null || data2 == null)
            return (data1 != null).CompareTo(data2 != null);

        foreach (var key in ProgressKeysByWeight(data1, data2))
        {
            var order = (data1.GetIntKeyValPair(key)?.v ?? 0).CompareTo(data2.GetIntKeyValPair(key)?.v ?? 0);
            if (order != 0)
                return order;
        }
        return 0;
    }

    private static IEnumerable<string> ProgressKeysByWeight(GameData data1, GameData data2)
    {
        var worlds = Enumerable.Range(1, GameManager.MAX_WORLDS);
        var completions =
            from world in worlds.Reverse()
            from difficulty in Enumerable.Reverse(GameDifficultyValues)
            select GetMaxLevelCompletedKey(world, difficulty);
        var chests =
            from prefix in new[] { PREFIX_TREASURE_CHEST, PREFIX_REGULAR_CHEST, PREFIX_REGULAR_CHEST_TOTAL }
            from world in worlds
            from level in Enumerable.Range(1, GameManager.MAX_LEVELS_PER_WORLD)
            select GetChestKey(prefix, world, level);
        var itemLevels = data1.IntKeyValPairs.Concat(data2.IntKeyValPairs)
            .Select(record => record.k ?? "")
            .Where(key => key.StartsWith(PREFIX_ITEM_LEVEL, StringComparison.Ordinal))
            .Distinct();
        return completions.Concat(chests).Concat(itemLevels).Append(KEY_MAX_DIFFICULTY);
    }
}
