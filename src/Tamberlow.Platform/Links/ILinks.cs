namespace Tamberlow.Platform;

/// <summary>Opens pages outside the game, which runs on without waiting.</summary>
public interface ILinks
{
    /// <summary>Opens the page, or tells the player why not. Answers whether it was opened.</summary>
    bool Open(string address);
}
