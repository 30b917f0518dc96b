namespace Tamberlow.Platform;

/// <summary>Scheduled local notifications. A completion gets an error's text, or null on success.</summary>
public interface INotifications
{
    bool IsAvailable { get; }

    IEnumerable<Notification> Scheduled { get; }

    /// <summary>Asks for badges, sounds and alerts.</summary>
    void RequestPermission(Action<NotificationPermission, string?> done);

    /// <summary>A blank notification to fill in and schedule, or null when the service cannot make one.</summary>
    Notification? Create(string id);

    /// <summary>Schedules the notification in place of any other with its id.</summary>
    void Schedule(Notification notification, Action<string?> done);

    void CancelAll();
}
