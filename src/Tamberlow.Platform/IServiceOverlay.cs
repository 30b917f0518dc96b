namespace Tamberlow.Platform;

/// <summary>The views that a phone's services bring along, and that the game draws for them on a desktop.</summary>
public interface IServiceOverlay
{
    void ShowAchievements(PlayerRecord record, Action closed);

    /// <summary>Shows the boards, starting with the named one or else the first.</summary>
    void ShowLeaderboards(PlayerRecord record, string? leaderboardId, Action closed);

    void AnnounceAchievement(string achievementId);

    /// <summary>Shows the house card. <paramref name="watched"/> is called if its countdown runs out.</summary>
    void ShowAd(Action watched, Action closed);

    void ShowLinkProblem(LinkProblem problem);
}
