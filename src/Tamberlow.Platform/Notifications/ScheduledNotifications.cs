/*
 * Keeps a list of notifications with their due times in memory and mirrors it to a JSON file. The
 * constructor loads the list and drops overdue entries, Schedule and CancelAll edit it, and
 * SendDue has to be called regularly, since no timer runs here. A write serialises the list as it
 * stands, so the list must be changed before file.Write is called.
 */
using System.Text.Json;

namespace Tamberlow.Platform;

/// <summary>Keeps the schedule in a file and sends what falls due while the game is running.</summary>
internal sealed class ScheduledNotifications : INotifications
{
    private const string NoService = "There is no desktop notification service.";

    private readonly JsonFile file;
    private readonly INotifier notifier;
    private readonly TimeProvider time;
    private readonly ReplyQueue replies;
    private readonly List<Entry> schedule;

    public ScheduledNotifications(JsonFile file, INotifier notifier, TimeProvider time, ReplyQueue replies)
    {
        this.file = file;
        this.notifier = notifier;
        this.time = time;
        this.replies = replies;
        schedule = file.Read(root => root.GetProperty("scheduled").List(ReadEntry)) ?? [];

        // What fell due while the game was closed has missed its moment: the player is already back.
        schedule.RemoveAll(entry => entry.Due <= time.GetUtcNow());
    }

    public bool IsAvailable => notifier.IsAvailable;

    /// <summary>
    /// A lazy view of the live list: a caller that changes the schedule while looping over it must
    /// copy it first.
    /// </summary>
    public IEnumerable<Notification> Scheduled => schedule.Select(entry => entry.Notification);

    public void RequestPermission(Action<NotificationPermission, string?> done) => replies.Post(() =>
    {
        if (IsAvailable)
            done(NotificationPermission.Authorized, null);
        else
            done(NotificationPermission.NotDetermined, NoService);
    });

    public Notification? Create(string id) => IsAvailable ? new Notification(id) : null;

    public void Schedule(Notification notification, Action<string?> done)
    {
        schedule.RemoveAll(entry => entry.Notification.Id == notification.Id);
        schedule.Add(new Entry(notification, time.GetUtcNow() + notification.Interval));
        string? error = file.Write(WriteSchedule);
        // The new entry is the last one, so this takes back just that entry, and a caller told of
        // an error does not see it sent later.
        if (error != null)
            schedule.RemoveAt(schedule.Count - 1);
        replies.Post(() => done(error));
    }

    public void CancelAll()
    {
        schedule.Clear();
        file.Write(WriteSchedule);
    }

    public void SendDue()
    {
        var now = time.GetUtcNow();
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = schedule.Count - 1; i >= 0; i--)
        {
            var (notification, due) = schedule[i];
            if (due > now)
                continue;
            // The next due time counts from now: an entry due at 10:00 that repeats each minute,
            // first seen at 10:05, is sent once and is next due at 10:06.
            if (notification.Repeats)
                schedule[i] = new Entry(notification, now + notification.Interval);
            else
                schedule.RemoveAt(i);
            // Saves a repeat's new due time; with the old one still in the file, the next start
            // would drop it as overdue.
            file.Write(WriteSchedule);
            notifier.Notify(notification.Title, notification.Body);
        }
    }

    /// <summary>
    /// A missing field throws, which fails the read of the whole file and leaves the schedule
    /// empty.
    /// </summary>
    private static Entry ReadEntry(JsonElement entry)
    {
        var notification = new Notification(entry.GetProperty("id").Text())
        {
            Title = entry.GetProperty("title").Text(),
            Body = entry.GetProperty("body").Text(),
            Interval = TimeSpan.FromSeconds(Math.Max(1, entry.GetProperty("seconds").GetInt32())),
            Repeats = entry.GetProperty("repeats").GetBoolean(),
            Badge = entry.GetProperty("badge").GetInt32(),
            UserInfo = entry.GetProperty("userInfo").Map(Json.Text),
        };
        return new Entry(notification, entry.GetProperty("due").GetDateTimeOffset());
    }

    private void WriteSchedule(Utf8JsonWriter writer) => writer.WriteObjects("scheduled", schedule, entry =>
    {
        var (notification, due) = entry;
        writer.WriteString("id", notification.Id);
        writer.WriteString("title", notification.Title);
        writer.WriteString("body", notification.Body);
        writer.WriteString("due", due);
        // Only whole seconds are kept: 90.7 is saved as 90, and 0.5 as 0, which ReadEntry raises
        // to 1.
        writer.WriteNumber("seconds", (int)notification.Interval.TotalSeconds);
        writer.WriteBoolean("repeats", notification.Repeats);
        writer.WriteNumber("badge", notification.Badge);
        writer.WriteStartObject("userInfo");
        foreach (var (key, value) in notification.UserInfo)
            writer.WriteString(key, value);
        writer.WriteEndObject();
    });

    private readonly record struct Entry(Notification Notification, DateTimeOffset Due);
}
