namespace Tamberlow.Game.Services;

/// <summary>Answers for online play: this computer is the host, and is always ready.</summary>
public sealed class NetworkManager : Component
{
    public static NetworkManager Me { get; private set; } = null!;

    public bool IsConnectedAndReady => true;

    public bool IsReadyToStart => true;

    public bool IsHost => true;

    public void JoinOrCreateRoom() { }

    protected override void OnCreate() => Me = this;
}
