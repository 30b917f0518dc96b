namespace Tamberlow.Platform;

/// <summary>Whether the player lets the game send notifications.</summary>
public enum NotificationPermission
{
    NotDetermined,
    Denied,
    Authorized,
    Provisional,
}
