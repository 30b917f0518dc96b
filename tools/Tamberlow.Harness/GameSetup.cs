namespace Tamberlow.Harness;

/// <summary>The device and the save that a game is started on. The defaults are a grown-up's first visit.</summary>
public sealed record GameSetup
{
    public int Seed { get; init; } = 1;

    /// <summary>A data folder that outlives the run; without one the run makes its own and removes it.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The age stored before the start; with null the age gate opens unless the folder holds an age.</summary>
    public int? Age { get; init; } = 30;

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public DeviceTarget? Target { get; init; }

    /// <summary>Changes the device further, for instance to give it another clock or file store.</summary>
    public Func<DeviceOptions, DeviceOptions>? ConfigureDevice { get; init; }

    /// <summary>Further content folders, whose keys and files override the game's.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = [];

    /// <summary>Texts of the warnings and errors that the run must give, from start-up on.</summary>
    public IReadOnlyList<string> Complaints { get; init; } = [];

    /// <summary>When set, it is told of unexpected warnings and errors instead of the run failing.</summary>
    public Action<string>? OnComplaint { get; init; }

    /// <summary>A language code, such as "fr" or "pt-br".</summary>
    public string? Language { get; init; }

    public GameDifficulty? Difficulty { get; init; }

    public string? Weapon { get; init; }

    public string? Ability { get; init; }

    public string? Skin { get; init; }

    public string? Pet { get; init; }

    /// <summary>The level of the items named here.</summary>
    public int ItemLevel { get; init; } = 1;
}
