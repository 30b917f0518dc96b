namespace Tamberlow.Platform;

/// <summary>Whatever puts a notification in front of the player.</summary>
public interface INotifier
{
    bool IsAvailable { get; }

    void Notify(string title, string body);
}
