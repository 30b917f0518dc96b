namespace Tamberlow.Engine.Assets;

/// <summary>The member holds the key of a sound effect.</summary>
public sealed class SoundKeyAttribute : KeyAttribute;
