namespace Tamberlow.Game.Services;

/// <summary>The best Adventure times on this computer, with a tab for each board.</summary>
public sealed class LeaderboardsView : OverlayView
{
    /// <summary>The tab of each board, by the board's id.</summary>
    public required Dictionary<string, Toggle> Tabs;

    public required SceneObject Table;
    public required SceneObject EmptyNote;

    private PlayerRecord record = new();

    public void Open(PlayerRecord playerRecord, string? leaderboardId, Action closed)
    {
        record = playerRecord;
        Open(closed);
        var tab = Tabs.GetValueOrDefault(leaderboardId ?? "") ?? Tabs.Values.First();
        tab.IsOn = true;
        tab.Select();
        ShowChosenBoard();
    }

    public void ShowChosenBoard()
    {
        var scores = record.Scores(Tabs.FirstOrDefault(tab => tab.Value.IsOn).Key ?? "");
        var rows = Table.GetAllInChildren<LeaderboardRow>(includeInactive: true);
        for (var i = 0; i < rows.Count; i++)
            rows[i].Show(rank: i + 1, i < scores.Count ? scores[i] : null);
        EmptyNote.SetActive(scores.Count == 0);
    }
}
