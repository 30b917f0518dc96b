using Tmds.DBus.Protocol;

namespace Tamberlow.Platform;

/// <summary>Sends notifications to the desktop's notification service over the D-Bus session bus.</summary>
public sealed class DBusNotifier(string? busAddress) : INotifier
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ServicePath = "/org/freedesktop/Notifications";
    private const int DefaultExpiry = -1;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    // Connecting starts at once and runs beside the game's start-up, so the answer is there when it is asked for.
    private readonly Task<DBusConnection?> connection = string.IsNullOrEmpty(busAddress)
        ? Task.FromResult<DBusConnection?>(null)
        : Task.Run(() => ConnectInTime(busAddress));

    public bool IsAvailable => connection.Result != null;

    public void Notify(string title, string body)
    {
        if (connection.Result is not { } bus)
            return;
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(
            Service, ServicePath, Service, "Notify", "susssasa{sv}i", MessageFlags.NoReplyExpected);
        writer.WriteString("Tamberlow");
        writer.WriteUInt32(0); // Replaces no earlier notification.
        writer.WriteString(""); // No icon.
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>()); // No actions.
        writer.WriteDictionary(new Dictionary<string, VariantValue>()); // No hints.
        writer.WriteInt32(DefaultExpiry);
        if (!bus.TrySendMessage(writer.CreateMessage()))
            Log.Warning($"The desktop did not take the notification '{title}'.");
    }

    private static async Task<DBusConnection?> ConnectInTime(string address)
    {
        DBusConnection? bus = null;
        try
        {
            bus = new DBusConnection(address);
            if (await HasService(bus).WaitAsync(Patience))
                return bus;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A bad address, a dead socket and a silent bus all mean the same here: there is no service.
        }
        bus?.Dispose();
        return null;
    }

    private static async Task<bool> HasService(DBusConnection bus)
    {
        await bus.ConnectAsync();
        return (await bus.ListServicesAsync()).Contains(Service)
            || (await bus.ListActivatableServicesAsync()).Contains(Service);
    }
}
