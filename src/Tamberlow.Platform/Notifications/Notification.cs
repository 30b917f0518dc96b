namespace Tamberlow.Platform;

/// <summary>A local notification, due one interval after it is scheduled.</summary>
public sealed record Notification(string Id, string Title, string Body, TimeSpan Interval, bool Repeats)
{
    public int Badge { get; init; }

    public IReadOnlyDictionary<string, string> UserInfo { get; init; } = new Dictionary<string, string>();
}
