namespace Tamberlow.Platform;

/// <summary>Texts shared between a player's devices. Reads and writes use a local copy until it is synced.</summary>
public interface ICloudStore
{
    /// <summary>Tells whether a synchronisation succeeded.</summary>
    event Action<bool>? SynchronizeCompleted;

    /// <summary>Gives a description of the store's user, and an error's text or null.</summary>
    event Action<string, string?>? UserChanged;

    event Action<CloudChangeReason, IReadOnlyList<string>>? SavedDataChanged;

    /// <summary>The value last written or synchronised, or null when there has never been one.</summary>
    string? GetString(string key);

    void SetString(string key, string value);

    void Synchronize();
}
