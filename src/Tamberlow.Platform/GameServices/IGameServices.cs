namespace Tamberlow.Platform;

/// <summary>Sign-in, achievements and leaderboards. A completion gets an error's text, or null on success.</summary>
public interface IGameServices
{
    /// <summary>Gives the new status, a description of the player, and an error's text or null.</summary>
    event Action<AuthStatus, string, string?>? AuthStatusChanged;

    bool IsAvailable { get; }

    bool IsAuthenticated { get; }

    IReadOnlyList<string> LeaderboardIds { get; }

    void Authenticate(bool interactive);

    void ReportProgress(string achievementId, double percent, Action<string?> done);

    void ReportScore(string leaderboardId, long score, Action<string?> done);

    void ShowAchievements(Action closed);

    /// <summary>Shows the all-time scores of one board, or of every board when none is named.</summary>
    void ShowLeaderboards(string? leaderboardId, Action closed);
}
