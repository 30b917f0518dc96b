namespace Tamberlow.Game.Core;

/// <summary>A sound effect's key and the variants of which one is played at random.</summary>
public sealed class SoundPair
{
    public required string Key;
    public AudioClip[] Clips = [];
}
