namespace Tamberlow.Platform;

/// <summary>A reusable slot for a full-screen ad: load it, show it, load it again.</summary>
public interface IAd
{
    event Action<AdEvent>? Happened;

    bool IsReady { get; }

    void Load();

    void Show();
}
