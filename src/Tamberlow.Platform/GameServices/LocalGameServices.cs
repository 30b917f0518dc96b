/*
 * Serves sign-in, achievements and leaderboards from one in-memory PlayerRecord, which is loaded
 * on construction and starts empty when the file is missing or broken. The two report methods
 * change that record and then call Store, which writes it only if something is unsaved. Answers to
 * sign-in and reports go through the reply queue, while the Show methods hand the record and the
 * closed callback straight to the overlay.
 */
namespace Tamberlow.Platform;

/// <summary>Game services for one computer: a local player whose achievements and scores are kept in a file.</summary>
internal sealed class LocalGameServices(JsonFile file, DeviceSettings settings, TimeProvider time, ReplyQueue replies)
    : IGameServices
{
    public const string PlayerName = "Local player";
    private const double Complete = 100;

    private readonly PlayerRecord record = file.Read(PlayerRecord.Read) ?? new PlayerRecord();
    /// <summary>
    /// Stays true after a failed write, so the next report tries to save again even if it adds
    /// nothing itself.
    /// </summary>
    private bool hasChanged;

    public event Action<AuthStatus, string, string?>? AuthStatusChanged;

    public bool IsAvailable => true;

    public bool IsAuthenticated { get; private set; }

    public IReadOnlyList<string> LeaderboardIds => settings.LeaderboardIds;

    public void Authenticate(bool interactive) => replies.Post(() =>
    {
        if (!file.Exists)
            Log.Info("There is no achievements file yet, so the player starts without any.");
        IsAuthenticated = true;
        AuthStatusChanged?.Invoke(AuthStatus.Authenticated, PlayerName, null);
    });

    public void ReportProgress(string achievementId, double percent, Action<string?> done)
    {
        // Progress below 100 is not kept: a report of 99 changes nothing, and a second 100 is
        // ignored because Earn answers false for an id already held.
        if (percent >= Complete && record.Earn(achievementId, time.GetLocalNow()))
        {
            hasChanged = true;
            Device.Overlay?.AnnounceAchievement(achievementId);
        }
        Store(done);
    }

    public void ReportScore(string leaderboardId, long score, Action<string?> done)
    {
        if (!LeaderboardIds.Contains(leaderboardId))
        {
            replies.Post(() => done($"There is no leaderboard '{leaderboardId}'."));
            return;
        }
        record.Add(leaderboardId, new Score(score, time.GetLocalNow()));
        hasChanged = true;
        Store(done);
    }

    public void ShowAchievements(Action closed) => Device.Overlay?.ShowAchievements(record, closed);

    public void ShowLeaderboards(string? leaderboardId, Action closed) =>
        Device.Overlay?.ShowLeaderboards(record, leaderboardId, closed);

    private void Store(Action<string?> done)
    {
        string? error = hasChanged ? file.Write(record.Write) : null;
        hasChanged = error != null;
        replies.Post(() => done(error));
    }
}
