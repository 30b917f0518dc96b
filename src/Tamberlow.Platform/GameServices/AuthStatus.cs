namespace Tamberlow.Platform;

/// <summary>How far the player's sign-in to the game services has come.</summary>
public enum AuthStatus
{
    NotAvailable,
    Authenticating,
    Authenticated,
}
