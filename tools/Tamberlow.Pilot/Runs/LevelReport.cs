namespace Tamberlow.Pilot.Runs;

/// <summary>How a level went.</summary>
public sealed class LevelReport
{
    /// <summary>Why the level was not won with every crate and both chests; null if it was.</summary>
    public string? Failure { get; set; }

    public float Seconds { get; set; }

    public int Damage { get; set; }

    public int Coins { get; set; }

    public int Crowns { get; set; }

    public int Crates { get; set; }

    public int CratesInLevel { get; set; }

    public int Chests { get; set; }

    /// <summary>Where the hero died.</summary>
    public List<string> Deaths { get; } = [];

    public List<Vector2> Path { get; } = [];

    public List<Vector2> Wounds { get; } = [];

    public override string ToString() =>
        $"{(Failure is null ? "won" : "FAILED")} in {TimeSpan.FromSeconds(Seconds):m\\:ss}, damage {Damage}, coins {Coins}, "
        + $"crowns {Crowns}, crates {Crates}/{CratesInLevel}, chests {Chests}/{GameManager.TreasureChestsTotalInALevel}"
        + string.Concat(Deaths.Select(place => $"\n  died at {place}"))
        + (Failure is null ? "" : $"\n  {Failure}");
}
