/*
 * Passes each request on to the view, notice or toast bar that draws it, so callers need only this
 * one object. OnCreate publishes it as Device.Overlay and in the static field that IsOpen reads.
 * The closed callbacks go to the views unchanged, while achievement notices and link problems play
 * no part in IsOpen.
 */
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

    /// <summary>
    /// Null until OnCreate runs; until then only the debug console can make IsOpen true.
    /// </summary>
    private static ServiceOverlay? me;

    /// <summary>Whether a view or the debug console covers the game, and so has the back key to itself.</summary>
    public static bool IsOpen =>
        me is { Achievements.IsLive: true } or { Leaderboards.IsLive: true } or { AdCard.IsLive: true }
        || DebugConsoleManager.Me is { ContainerGo.ActiveSelf: true };

    public void ShowAchievements(PlayerRecord record, Action closed) => Achievements.Open(Catalog, record, closed);

    public void ShowLeaderboards(PlayerRecord record, string? leaderboardId, Action closed) =>
        Leaderboards.Open(record, leaderboardId, closed);

    public void AnnounceAchievement(string achievementId)
    {
        // An id that the catalogue lacks is dropped without a notice.
        if (Catalog.Achievements.TryGetValue(achievementId, out var achievement))
            Notice.Announce(achievement);
    }

    public void ShowAd(Action watched, Action closed) => AdCard.Open(watched, closed);

    /// <summary>
    /// Every problem other than NotSet gets the failure text.
    /// </summary>
    public void ShowLinkProblem(LinkProblem problem) => UIMessagePopupBar.ShowMessageTextStatic(
        LocalizationManager.Me.GetLocalizedText(problem == LinkProblem.NotSet ? LinkNotSetText : LinkFailedText));

    protected override void OnCreate() => Device.Overlay = me = this;
}
