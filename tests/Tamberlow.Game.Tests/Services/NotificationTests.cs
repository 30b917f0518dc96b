/*
 * Checks the game's notifications from both ends: their timing against a notifier that only
 * counts, and the D-Bus notifier against a private session bus. Both tests that send hand the
 * notifier to a Computer, move its clock by hand and step the game before looking for a result.
 * The bus test depends on its order: daemon, address, connection, handler, service name, and only
 * then the notifier that sends.
 */
using System.Diagnostics;
using Tamberlow.Game.Tests.Data;
using Tmds.DBus.Protocol;

namespace Tamberlow.Game.Tests.Services;

public sealed class NotificationTests
{
    [Fact]
    public void TheReminderIsCountedFromTheLastReturnAndThenRepeatsDaily()
    {
        var desktop = new RecordingNotifier();
        using var computer = new Computer { Configure = device => device with { Notifier = desktop } };
        using var game = computer.Start();
        // Returns the running total, not the number sent during this call.
        int SentAfter(int hours)
        {
            computer.Time.Now += TimeSpan.FromHours(hours);
            game.Step();
            return desktop.Sent;
        }

        Stage.Current.SetFocus(false);
        SentAfter(3);
        Stage.Current.SetFocus(true);
        // The return to focus comes at hour 3. Counted from it, the calls stop at 23, 24, 47 and
        // 48 hours and give 0, 1, 1, 2; counted from the start, the first would already stand at
        // hour 26 and give 1.
        Assert.Equal([0, 1, 1, 2], [SentAfter(23), SentAfter(1), SentAfter(23), SentAfter(1)]);
        Assert.Contains("\"type\": \"daily_reminder\"", computer.Read("notifications.json"));
    }

    [SessionBusFact]
    public async Task TheTestNotificationReachesAListenerOnTheSessionBus()
    {
        using var daemon = Process.Start(
            new ProcessStartInfo("dbus-daemon", ["--session", "--nofork", "--print-address"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        try
        {
            // The daemon prints its address as its first line, so this read also waits until there
            // is a bus to connect to.
            string address = (await daemon.StandardOutput.ReadLineAsync())!;
            using var bus = new DBusConnection(address);
            var listener = new Listener();
            await bus.ConnectAsync();
            Assert.False(new DBusNotifier(address).IsAvailable, "Nobody offers the service yet.");
            // The handler goes on before the name is taken, so that nobody can find the service
            // without it.
            bus.AddMethodHandler(listener);
            await bus.RequestNameAsync("org.freedesktop.Notifications");

            var notifier = new DBusNotifier(address);
            using var computer = new Computer { Configure = device => device with { Notifier = notifier } };
            using (var game = computer.Start())
            {
                NotificationManager.Me!.TestSendNotificationIn10Seconds();
                // These ten seconds pass at once on the game's clock. The ten in WaitAsync below
                // are real, and keep a lost message from hanging the test.
                computer.Time.Now += TimeSpan.FromSeconds(10);
                game.Step();
            }
            Assert.Equal(
                "Tamberlow: Test Notification: This is a test notification sent 10 seconds ago!",
                await listener.Heard.Task.WaitAsync(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            daemon.Kill();
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("nonsense")]
    [InlineData("unix:path=/nowhere/bus")]
    public void WithoutABusTheServiceIsUnavailable(string? address) =>
        Assert.False(new DBusNotifier(address).IsAvailable);

    private sealed class SessionBusFactAttribute : FactAttribute
    {
        public SessionBusFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs dbus-daemon.";
    }

    private sealed class RecordingNotifier : INotifier
    {
        public int Sent { get; private set; }

        public bool IsAvailable => true;

        public void Notify(string title, string body) => Sent++;
    }

    private sealed class Listener : IPathMethodHandler
    {
        /// <summary>
        /// The option keeps the rest of the test from running inside the handler that sets the
        /// result.
        /// </summary>
        public TaskCompletionSource<string> Heard { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public string Path => "/org/freedesktop/Notifications";

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            if (context.Request is { MemberAsString: "Notify", SignatureAsString: "susssasa{sv}i" })
            {
                var body = context.Request.GetBodyReader();
                // The reader only moves forward, so the id and the icon are read just to get past
                // them to the title and body.
                var (application, _, _) = (body.ReadString(), body.ReadUInt32(), body.ReadString());
                Heard.SetResult($"{application}: {body.ReadString()}: {body.ReadString()}");
            }
            return default;
        }
    }
}
