using System.Text.Json;

namespace Tamberlow.Game.Tests.Data;

/// <summary>A data folder that outlives a run, with a disk that can fail and a clock that can be set.</summary>
internal sealed class Computer : IDisposable
{
    public const string Save = "data.txt";
    public const string Backup = "data.txt.bak";
    public const string Cloud = "cloud/savefile.cloud";

    private readonly ScratchFolder folder = new();

    public FaultyFileStore Disk { get; } = new();

    public ManualTime Time { get; } = new();

    public Func<DeviceOptions, DeviceOptions> Configure { get; init; } = device => device;

    /// <summary>A save text with the given number of completed levels and of coins in each named slot.</summary>
    public static string SaveText(params (int Slot, int Levels, int Coins)[] slots)
    {
        var save = new GameDataContainer();
        foreach (var (slot, levels, coins) in slots)
        {
            save.Slots[slot].SetInt("Max.Level.Completed.1.StoryNormal", levels);
            save.Slots[slot].SetInt("Num.Coins", coins);
        }
        return SaveWriter.Write(save);
    }

    /// <summary>The coins of each slot that has some, such as "0:100 3:250".</summary>
    public static string CoinsBySlot(string saveText) => string.Join(' ',
        from entry in SaveReader.ReadContainer(saveText)!.Slots.Index()
        let coins = entry.Item.GetIntKeyValPair("Num.Coins")
        where coins != null
        select $"{entry.Index}:{coins.v}");

    public string PathOf(string file) => Path.Combine(folder.Path, file);

    public string Read(string file) => File.ReadAllText(PathOf(file));

    public bool Has(string file) => File.Exists(PathOf(file));

    public Computer With(string file, string text)
    {
        folder.Write(file, text);
        return this;
    }

    public Computer WithSetting(string name, string value) =>
        With("settings.json", JsonSerializer.Serialize(new Dictionary<string, string> { [name] = value }));

    /// <summary>Starts the game and runs it to the main menu, expecting the given complaints on the way.</summary>
    public GameRun Start(params string[] complaints) => GameRun.Boot(new GameSetup
    {
        DataFolder = folder.Path,
        Complaints = complaints,
        ConfigureDevice = device => Configure(device with { Files = Disk, Time = Time }),
    });

    public void Dispose() => folder.Dispose();
}
