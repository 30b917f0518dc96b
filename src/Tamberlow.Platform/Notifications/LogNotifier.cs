namespace Tamberlow.Platform;

/// <summary>Writes notifications to the log, for runs that have no desktop.</summary>
internal sealed class LogNotifier : INotifier
{
    public bool IsAvailable => true;

    public void Notify(string title, string body) => Log.Info($"Notification: {title} {body}");
}
