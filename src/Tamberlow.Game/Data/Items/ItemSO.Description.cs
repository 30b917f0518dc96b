/*
 * Turns an item's stats into the coloured lines that the shop shows. GetGeneratedDescription looks
 * in a static cache shared by all items and, on a miss, has DescriptionLines build the text for
 * the saved level. The cache is keyed by ItemId alone, so a change of level shows only after
 * ResetCache or ResetAllCaches has been called.
 */
namespace Tamberlow.Game.Data;

public abstract partial class ItemSO
{
    private const string Highlight = "green";
    private const string SpecialAbilityTip =
        " the melee button to consume mana and unleash this weapon's special ability. Gain mana by attacking enemies.";

    private static Dictionary<string, string>? descriptionDictionary;

    /// <summary>The shop's text for the item at its saved level. It is kept until its cache is reset.</summary>
    public static string GetGeneratedDescription(ItemSO item)
    {
        descriptionDictionary ??= [];
        if (!descriptionDictionary.TryGetValue(item.ItemId, out var text))
        {
            text = string.Concat(item.DescriptionLines(item.GetLevel()).Select(line => line + "\n"));
            descriptionDictionary[item.ItemId] = text;
        }
        return text;
    }

    /// <summary>
    /// Before the first description there is no dictionary, and then there is nothing to remove.
    /// </summary>
    public static void ResetCache(ItemSO item) => descriptionDictionary?.Remove(item.ItemId);

    public static void ResetAllCaches() => descriptionDictionary?.Clear();

    private static string Green(string text) => Utils.AddColorString(text, Highlight);

    private List<string> DescriptionLines(int level)
    {
        // Cuts the fraction off: a range of 10 to 15 at level 5 of 10 is 10 + 5 * 4 / 9 = 12.2,
        // shown as 12.
        string Whole(Vector2 range) => Utils.AddColorNumber((int)GetProperty(level, range), Highlight);
        string Times(Vector2 range) => Green($"{GetProperty(level, range):0.##}x");
        string Seconds(Vector2 range) => Green($"{GetProperty(level, range):0.##}s");
        string Percent(Vector2 range) => Green($"{GetPropertyPercent(level, range):0.##}%");
        // Takes a fraction already worked out for the level, unlike the helpers above, which take
        // the range.
        string Share(float fraction) => Green($"{fraction * 100:#0.##}") + "%";

        var lines = new List<string>();
        // Only X, the value at level 1, decides whether the lines appear, so a range from 0 to 5
        // is left out at every level. The texts are arguments and so are built even when they are
        // then dropped.
        void Describe(Vector2 range, params ReadOnlySpan<string> text)
        {
            if (range.X > 0)
                lines.AddRange(text);
        }

        if (ItemSecondarySO != null)
            lines.Add("Special: " + ItemSecondarySO.Name);
        Describe(MeleeAttackPower, "Melee Power: " + Whole(MeleeAttackPower));
        Describe(MeleeAttackPowerMultiplier, "Melee Power X: " + Times(MeleeAttackPowerMultiplier));
        // The crit chance decides for both lines; the multiplier's own range is not tested.
        Describe(MeleeAttackCrit,
            "Melee Crit %: " + Percent(MeleeAttackCrit),
            "Melee Crit X: " + Times(MeleeAttackCritMultiplier));
        Describe(RangedAttackPower, "Ranged Power: " + Whole(RangedAttackPower));
        Describe(RangedAttackPowerMultiplier, "Ranged Power X: " + Times(RangedAttackPowerMultiplier));
        Describe(RangedAttackCrit,
            "Ranged Crit %: " + Percent(RangedAttackCrit),
            "Ranged Crit X: " + Times(RangedAttackCritMultiplier));
        Describe(MoveSpeedMultiplier, "Move Speed X: " + Times(MoveSpeedMultiplier));
        Describe(HitPointsExtra, "Extra HP: " + Whole(HitPointsExtra));
        Describe(ManaAtStart, "Starting Mana: " + Whole(ManaAtStart));
        Describe(MaxMana, "Max Mana: " + Whole(MaxMana));
        // The stat is the factor on damage taken, so the text shows what is left of 1: a factor of
        // 0.8 reads as 20%.
        Describe(DefenseMultiplier, "Defense %: " + Share(1 - GetProperty(level, DefenseMultiplier)));
        Describe(DodgeChance, "Dodge %: " + Share(GetProperty(level, DodgeChance)));
        Describe(ObstacleDamageMultiplier,
            "Spikes Damage Reduction: " + Share(1 - GetProperty(level, ObstacleDamageMultiplier)));
        // The value between levels is cut to a whole number: with a range of 1 to 2 and 10 levels,
        // level 9 gives 1.89 and still reads as triple, and only level 10 reads as quadruple.
        // Other counts add no line.
        if (NumExtraJumps.X > 0 && (int)GetProperty(level, NumExtraJumps) is (1 or 2) and var extraJumps)
            lines.Add(extraJumps == 1 ? "Allows Triple Jump" : "Allows Quadruple Jump");
        Describe(FireBuffChance,
            "Fire Buff Chance: " + Percent(FireBuffChance),
            "Fire Buff Damage %: " + Percent(FireBuffDamagePercentOfAttackPower),
            "Fire Buff Duration: " + Seconds(FireBuffDuration));
        Describe(PoisonBuffChance,
            "Poison Buff Chance: " + Percent(PoisonBuffChance),
            "Poison Buff Damage %: " + Percent(PoisonBuffDamagePercentOfAttackPower),
            "Poison Buff Speed Reduction: " + Percent(PoisonBuffSpeedReduction),
            "Poison Buff Duration: " + Seconds(PoisonBuffDuration));
        Describe(IceBuffChance,
            "Ice Buff Chance: " + Percent(IceBuffChance),
            "Ice Buff Damage %: " + Percent(IceBuffDamagePercentOfAttackPower),
            "Ice Buff Duration: " + Seconds(IceBuffDuration));
        if (!string.IsNullOrWhiteSpace(Description))
            lines.Add(Description);
        if (ItemSecondarySO != null)
        {
            // The empty line sets the tip apart from the stats and the item's own text.
            lines.Add("");
            lines.Add("Tip: Double " + (Utils.IsMobileDevice() ? "tap" : "press") + SpecialAbilityTip);
        }
        return lines;
    }
}
