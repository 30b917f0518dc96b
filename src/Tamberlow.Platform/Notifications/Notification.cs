namespace Tamberlow.Platform;

/// <summary>A local notification, due one interval after it is scheduled.</summary>
public sealed record Notification(string Id)
{
    public string Title { get; init; } = "";
    public string Body { get; init; } = "";
    public int Badge { get; init; }
    public IReadOnlyDictionary<string, string> UserInfo { get; init; } = new Dictionary<string, string>();
    public TimeSpan Interval { get; init; }
    public bool Repeats { get; init; }
}
