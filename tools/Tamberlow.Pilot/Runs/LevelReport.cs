namespace Tamberlow.Pilot.Runs;

/// <summary>How a level went.</summary>
public sealed class LevelReport
{
    /// <summary>Why the level was not won with every crate and both chests; null if it was.</summary>
    public string? Failure { get; set; }

    /// <summary>Why the level had to be started again, if it had.</summary>
    public string? FirstFailure { get; set; }

    public float Seconds { get; set; }

    public string Time => $"{TimeSpan.FromSeconds(Seconds):m\\:ss}";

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
        $"{(Failure is null ? "won" : "FAILED")} in {Time}, damage {Damage}, coins {Coins}, "
        + $"crowns {Crowns}, crates {Crates}/{CratesInLevel}, chests {Chests}/{GameManager.TreasureChestsTotalInALevel}"
        + string.Concat(Deaths.Select(place => $"\n  died at {place}"))
        + (FirstFailure is null ? "" : $"\n  at the second attempt; the first: {FirstFailure}")
        + (Failure is null ? "" : $"\n  {Failure}");
}
