namespace Tamberlow.Platform;

/// <summary>Gives the services their turn in every frame, and a last one when the game ends.</summary>
internal sealed class DevicePump : Component
{
    public DesktopServices Services { get; set; } = null!;

    protected override void OnUpdate()
    {
        Services.Replies.Deliver();
        Services.Notifications.SendDue();
    }

    protected override void OnQuit() => Services.Preferences.Save();
}
