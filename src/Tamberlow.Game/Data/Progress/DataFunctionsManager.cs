using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Game.Data;

/// <summary>Typed access to the saved progress. It never writes the file: change values, then call Save.</summary>
public sealed partial class DataFunctionsManager : Component
{
    public const string KEY_NUM_COINS = "Num.Coins";
    public const string KEY_NUM_CROWNS = "Num.Crowns";
    public const string KEY_NUM_QUORBS = "Num.Quorbs";
    public const string KEY_TOTAL_PLAYTIME_SECONDS = "Total.PlaytimeSeconds";
    public const int StartingCoins = 200;
    public const int StartingQuorbs = 3;

    private int? coinsCache;
    private int? crownsCache;
    private int? quorbsCache;

    public static DataFunctionsManager Me { get; private set; } = null!;

    public int Coins
    {
        get => coinsCache ?? GetProperty_Int(KEY_NUM_COINS, StartingCoins);
        set => SetCount(ref coinsCache, KEY_NUM_COINS, value);
    }

    public int Crowns
    {
        get => crownsCache ?? GetProperty_Int(KEY_NUM_CROWNS, 0);
        set => SetCount(ref crownsCache, KEY_NUM_CROWNS, value);
    }

    public int Quorbs
    {
        get => quorbsCache ?? GetProperty_Int(KEY_NUM_QUORBS, StartingQuorbs);
        set => SetCount(ref quorbsCache, KEY_NUM_QUORBS, value);
    }

    private static IGameData Slot => DataManager.Me.DataMethods;

    public static void Save() => DataManager.Me.Save(saveToCloud: true, forceUpload: false);

    public static int GetProperty_Int(string key, int defaultVal) => Slot.GetInt(key, defaultVal, true).Value;

    public static void SetProperty_Int(string key, int value) => Slot.SetInt(key, value);

    public static bool GetProperty_Bool(string key, bool defaultVal) => Slot.GetBool(key, defaultVal, true).Value;

    public static void SetProperty_Bool(string key, bool value) => Slot.SetBool(key, value);

    public static float GetProperty_Float(string key, float defaultVal) => Slot.GetFloat(key, defaultVal).Value;

    public static void SetProperty_Float(string key, float value) => Slot.SetFloat(key, value);

    [return: NotNullIfNotNull(nameof(defaultVal))]
    public static string? GetProperty_String(string key, string? defaultVal) => Slot.GetString(key, defaultVal).Value;

    public static void SetProperty_String(string key, string? value) => Slot.SetString(key, value);

    public static Vector2 GetProperty_Vector2(string key, Vector2 defaultVal) => Slot.GetVector2(key, defaultVal).Value;

    public static void SetProperty_Vector2(string key, Vector2 value) => Slot.SetVector2(key, value);

    public void Initialize() => ResetCaches();

    /// <summary>Forgets all that was worked out from the slot. Call it when the slot is replaced or switched.</summary>
    public void ResetCaches()
    {
        coinsCache = crownsCache = quorbsCache = null;
        OwnedSkins.Clear();
        OwnedSkins.AddRange(ItemsManager.Me.Skins.Where(skin => HasUnlockedItem(skin.ItemId)));
        ItemSO.ResetAllCaches();
    }

    public bool HasEnoughCoins(int numCoins) => Coins >= numCoins;

    public void AddCoins(int amount)
    {
        if (amount <= 0)
            return;
        Coins = Sum(Coins, amount);
        BalanceChanged($"DataManager: Added coins: {amount}. Data.Coins: {Coins}");
    }

    public void SubtractCoins(int amount)
    {
        if (amount <= 0 || amount > Coins)
            return;
        Coins -= amount;
        BalanceChanged($"DataManager: Subtracted coins: {amount}. Data.Coins: {Coins}");
    }

    public bool HasEnoughCrowns(int num) => Crowns >= num;

    public void AddCrowns(int amount)
    {
        if (amount <= 0)
            return;
        Crowns = Sum(Crowns, amount);
        BalanceChanged($"DataManager: Added Crowns: {amount}. Data.Crowns: {Crowns}");
    }

    public void SubtractCrowns(int amount)
    {
        if (amount <= 0 || amount > Crowns)
            return;
        Crowns -= amount;
        BalanceChanged($"DataManager: Subtracted Crowns: {amount}. Data.Crowns: {Crowns}");
    }

    protected override void OnCreate() => Me = this;

    private static void SetCount(ref int? cache, string key, int value)
    {
        cache = value;
        SetProperty_Int(key, value);
    }

    private static int Sum(int balance, int amount) => int.CreateSaturating((long)balance + amount);

    private static void BalanceChanged(string line)
    {
        Utils.ConsoleLog(line);
        GameManager.Me.UpdateCoinsUICounts();
    }
}
