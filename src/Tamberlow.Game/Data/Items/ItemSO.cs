namespace Tamberlow.Game.Data;

/// <summary>Anything that can be collected, equipped or bought. Shared and never changed while the game runs.</summary>
public abstract partial class ItemSO : DataAsset
{
    public const string KeyPrefix = "Items/";
    private const int CoinsPerCrown = 10;
    private const int LeastCrowns = 10;

    public string Name = "";
    public string? InfoText;
    public string? DevText;
    public string? Description;
    public ItemTypes ItemType;

    /// <summary>Its place in its list of the catalogue, lowest first; 0 keeps it out of the catalogue.</summary>
    public int ShopOrder;

    public Sprite? ItemSprite;
    public Vector2Int ShopPanelImageSize;
    [TemplateKey] public string? ItemGoAddressable;

    /// <summary>The special ability that comes with a melee weapon.</summary>
    public ItemSO? ItemSecondarySO;

    [TemplateKey] public string? ProjectileGoAddressable;
    [TemplateKey] public string? PickableItemAddressable;
    [SoundKey] public string PeformActionSfx = "Heart";
    [TemplateKey] public string? PerformActionVfx;
    public string? PerformActionUnsuccessfulReason;
    public int BuyCostCoins = 200;
    public string? SpecialUnlockCondition;
    public int MaxLevel = 10;
    public int UpgradeBaseCost = 200;
    public float UpgradeBaseCostMultiplier = 0.25f;

    /// <summary>The name under which it is saved. Unless it is set, that is its key without "Items/".</summary>
    public string ItemId
    {
        get => field ??= Key.StartsWith(KeyPrefix, StringComparison.Ordinal) ? Key[KeyPrefix.Length..] : Key;
        set;
    }

    public int BuyCostCrowns => Math.Min(Math.Max(BuyCostCoins / CoinsPerCrown, LeastCrowns), BuyCostCoins);

    public bool IsDefaultAbility => ItemId == C.ABILITY_BASIC;

    public static string GetLevelText(ItemSO item) => "Level: " + Utils.AddColorNumber(item.GetLevel(), Highlight);

    public static bool HasSpecialUnlockCondition(ItemSO item) => !string.IsNullOrEmpty(item.SpecialUnlockCondition);

    public static string? GetSpecialUnlockCondition(ItemSO item) => item.SpecialUnlockCondition;

    public static GameDifficulty GetSpecialUnlockDifficulty(ItemSO item) => item.SpecialUnlockCondition switch
    {
        "Defeat.Final.Boss.In.Casual.Mode" => GameDifficulty.Casual,
        "Defeat.Final.Boss.In.Hard.Mode" => GameDifficulty.Hard,
        "Defeat.Final.Boss.In.UltraHard.Mode" => GameDifficulty.UltraHard,
        "Defeat.Final.Boss.In.Normal.Mode" or _ => GameDifficulty.StoryNormal,
    };

    /// <summary>What happens when the entity picks the item up or is given it. Answers whether anything did.</summary>
    public abstract bool PerformAction(Entity entity);

    public int GetLevel() => DataFunctionsManager.Me.GetItemLevel(ItemId);

    /// <summary>A stat's value at a level: the range's X at level 1, rising evenly to its Y at the last.</summary>
    public float GetProperty(int level, Vector2 range) =>
        MaxLevel <= 1 ? range.X : range.X + (range.Y - range.X) * Mathx.Clamp01((level - 1f) / (MaxLevel - 1f));

    public float GetProperty(int level, Vector2Int range) => GetProperty(level, new Vector2(range.X, range.Y));

    public float GetPropertyPercent(int level, Vector2 range) => GetProperty(level, range) * 100;

    /// <summary>The coins that the upgrade to <paramref name="level"/> costs.</summary>
    public int GetUpgradeCost(int level) =>
        UpgradeBaseCost + Mathx.RoundToInt(UpgradeBaseCostMultiplier * (UpgradeBaseCost * (level - 1)));
}
