/*
 * Asks for permission to notify, then keeps a repeating reminder scheduled and renews it when the
 * game regains focus. OnStart leads through InitializeNotifications to OnPermissionAnswered, which
 * schedules only when authorized; a gain of focus goes through OnAppOpened, which cancels and
 * schedules anew. The enableNotifications flag gates both paths, and outcomes come back through
 * callbacks. Me holds the first instance created, and a duplicate destroys itself.
 */
namespace Tamberlow.Game.Services;

/// <summary>Keeps a daily reminder scheduled, counted from when the player last came back to the game.</summary>
public sealed class NotificationManager : Component
{
    public const string NOTIFICATION_ID = "daily_reminder";
    private static readonly TimeSpan ReminderInterval = TimeSpan.FromHours(24);
    private static readonly TimeSpan TestDelay = TimeSpan.FromSeconds(10);

    private readonly string[] notificationTitles =
    [
        "Return to Tamberlow!",
        "Your Quest Awaits!",
        "The Journey Continues!",
        "Tamberlow Calls You!",
        "Time for More Adventure!",
    ];

    private readonly string[] notificationBodies =
    [
        "Keep going with your adventure! Tamberlow needs you!",
        "Fresh challenges and loot are waiting for you!",
        "Have a moment? Dive back in!",
        "Your epic journey awaits. Return and play!",
        "Thrilling battles and treasures are waiting for you!",
    ];

    [Setting] private bool enableNotifications = true;
    /// <summary>
    /// When the newest reminder is first due, not when it was scheduled; it is set only after
    /// scheduling succeeds.
    /// </summary>
    private DateTimeOffset lastScheduledTime;

    public static NotificationManager? Me { get; private set; }

    private static INotifications Notifications => Device.Notifications;

    /// <summary>
    /// Goes through the permission request again, since the reminder is scheduled only from its
    /// answer or on a return of focus.
    /// </summary>
    public void EnableNotifications()
    {
        enableNotifications = true;
        InitializeNotifications();
    }

    public void DisableNotifications()
    {
        // The flag is cleared as well, because a set flag would let the next gain of focus
        // schedule the reminder again.
        enableNotifications = false;
        CancelAllNotifications();
    }

    public void InitializeNotifications()
    {
        if (Notifications.IsAvailable)
            Notifications.RequestPermission(OnPermissionAnswered);
        else
            Utils.ConsoleLogWarning("NotificationManager: Notification services not available.");
    }

    /// <summary>
    /// Title and body are drawn independently, so the five of each give 25 pairings.
    /// </summary>
    public void GetRandomNotificationMessage(out string title, out string body) =>
        (title, body) = (Rng.Pick(notificationTitles), Rng.Pick(notificationBodies));

    public void ScheduleNextNotification()
    {
        if (Notifications.Create(NOTIFICATION_ID) is not { } blank)
        {
            Utils.ConsoleLogError("NotificationManager: Failed to create notification builder.");
            return;
        }
        GetRandomNotificationMessage(out var title, out var body);
        // The text is drawn once per scheduling, so the repeats carry the same message until the
        // next call here.
        var reminder = Fill(blank, title, body, NOTIFICATION_ID) with { Interval = ReminderInterval, Repeats = true };
        Notifications.Schedule(reminder, error =>
        {
            if (error != null)
            {
                Utils.ConsoleLogError("NotificationManager: Failed to schedule notification: " + error);
                return;
            }
            // Scheduled at 18:00 on Monday, this gives 18:00 on Tuesday.
            lastScheduledTime = Device.Time.GetLocalNow() + ReminderInterval;
            Utils.ConsoleLog("NotificationManager: Notification scheduled to repeat every 24 hours starting at "
                + $"{lastScheduledTime:yyyy-MM-dd HH:mm:ss}");
        });
    }

    public void CancelAllNotifications()
    {
        if (!Notifications.IsAvailable)
            return;
        Notifications.CancelAll();
        Utils.ConsoleLog("NotificationManager: All notifications cancelled.");
    }

    /// <summary>
    /// Cancelling first restarts the 24 hours: a player back at 09:00 and again at 20:00 is next
    /// reminded at 20:00 the following day. The order matters, since cancelling last would remove
    /// the new reminder too.
    /// </summary>
    public void OnAppOpened()
    {
        Utils.ConsoleLog("NotificationManager: App opened. Canceling existing notifications and rescheduling.");
        CancelAllNotifications();
        ScheduleNextNotification();
    }

    /// <summary>Schedules a single test notification, and tells <paramref name="done"/> whether it could.</summary>
    public void TestSendNotificationIn10Seconds(Action<bool>? done = null)
    {
        if (!Notifications.IsAvailable)
        {
            Utils.ConsoleLogWarning("Notification services not available.");
            done?.Invoke(false);
            return;
        }
        Utils.ConsoleLog("Scheduling test notification for 10 seconds from now...");
        if (Notifications.Create("test_notification_10s") is not { } blank)
        {
            Utils.ConsoleLogError("Failed to create notification builder.");
            done?.Invoke(false);
            return;
        }
        var test = Fill(blank, "Test Notification", "This is a test notification sent 10 seconds ago!", "test");
        Notifications.Schedule(test with { Interval = TestDelay }, error =>
        {
            LogTestOutcome(error);
            // The two early exits answer false; here the answer is true only when Schedule reports
            // no error, which says nothing about delivery.
            done?.Invoke(error == null);
        });
    }

    protected override void OnCreate()
    {
        // The first instance keeps Me; a duplicate removes its own object and leaves the first in
        // charge.
        if (Me == null)
        {
            Me = this;
            return;
        }
        Utils.ConsoleLogWarning("NotificationManager: Duplicate instance found. Destroying.");
        Enabled = false;
        SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        if (enableNotifications)
            InitializeNotifications();
        else
            Utils.ConsoleLog("NotificationManager: Notifications are disabled.");
    }

    // A desktop without a notification service would otherwise log an error at every change of window.
    protected override void OnFocusChanged(bool focused)
    {
        if (focused && enableNotifications && Notifications.IsAvailable)
            OnAppOpened();
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed is not Me, so it must not clear the reference to the
        // instance in use.
        if (Me == this)
            Me = null;
    }

    /// <summary>
    /// The with expression works on a copy, so blank is unchanged; callers add the interval
    /// afterwards.
    /// </summary>
    private static Notification Fill(Notification blank, string title, string body, string type) => blank with
    {
        Title = title,
        Body = body,
        Badge = 1,
        UserInfo = new Dictionary<string, string> { ["type"] = type },
    };

    private static void LogTestOutcome(string? error)
    {
        if (error != null)
        {
            Utils.ConsoleLogError("Failed to schedule test notification: " + error);
            return;
        }
        Utils.ConsoleLog($"Test notification scheduled successfully for {Device.Time.GetLocalNow() + TestDelay:HH:mm:ss}");
        Utils.ConsoleLog("Close the app to receive the notification!");
    }

    private void OnPermissionAnswered(NotificationPermission status, string? error)
    {
        // The error is looked at before the status, so a failed request is logged as a failure and
        // not as a refusal.
        if (error != null)
        {
            Utils.ConsoleLogError("NotificationManager: Permission request failed: " + error);
        }
        else if (status != NotificationPermission.Authorized)
        {
            Utils.ConsoleLogWarning($"NotificationManager: Permission not granted. Status: {status}");
        }
        else
        {
            Utils.ConsoleLog("NotificationManager: Permission granted. Scheduling notifications.");
            ScheduleNextNotification();
        }
    }
}
