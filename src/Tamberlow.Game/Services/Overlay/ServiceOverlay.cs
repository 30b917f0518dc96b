namespace Tamberlow.Game.Services;

/// <summary>Draws the desktop services' views over the game: achievements, leaderboards, ads and notices.</summary>
public sealed class ServiceOverlay : Component, IServiceOverlay
{
    public required AchievementCatalog Catalog;
    public required AchievementsView Achievements;
    public required LeaderboardsView Leaderboards;
    public required HouseAdCard AdCard;
    public required AchievementNotice Notice;
    [TextId] public required string LinkNotSetText;
    [TextId] public required string LinkFailedText;

    private static ServiceOverlay? me;
    private bool wasOpen;

    /// <summary>True under a view or the console, and in the frame that closes one: its key is not the game's.</summary>
    public static bool IsOpen => me != null && (me.wasOpen || me.IsAnythingShown);

    private bool IsAnythingShown =>
        Achievements.IsLive || Leaderboards.IsLive || AdCard.IsLive
        || DebugConsoleManager.Me is { ContainerGo.ActiveSelf: true };

    public void ShowAchievements(PlayerRecord record, Action closed) => Achievements.Open(Catalog, record, closed);

    public void ShowLeaderboards(PlayerRecord record, string? leaderboardId, Action closed) =>
        Leaderboards.Open(record, leaderboardId, closed);

    public void AnnounceAchievement(string achievementId)
    {
        if (Catalog.Achievements.TryGetValue(achievementId, out var achievement))
            Notice.Announce(achievement);
    }

    public void ShowAd(Action watched, Action closed) => AdCard.Open(watched, closed);

    public void ShowLinkProblem(LinkProblem problem) => UIMessagePopupBar.ShowMessageTextStatic(
        LocalizationManager.Me.GetLocalizedText(problem == LinkProblem.NotSet ? LinkNotSetText : LinkFailedText));

    protected override void OnCreate() => Device.Overlay = me = this;

    protected override void OnLateUpdate() => wasOpen = IsAnythingShown;
}
