namespace Tamberlow.Platform;

/// <summary>Why values of the cloud store changed under the game.</summary>
public enum CloudChangeReason
{
    InitialSync,
    ServerChange,
}
