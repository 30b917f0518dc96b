namespace Tamberlow.Game.Data;

/// <summary>An event channel for a fighter's score.</summary>
public sealed class ScoreScriptableObject : DataAsset
{
    public int CurrentRoundKills;
    public int TotalRoundKills;
    public int RoundsWon;

    public event Action<int>? ScoreChanged;

    public void OnScoreChanged() => ScoreChanged?.Invoke(CurrentRoundKills);
}
