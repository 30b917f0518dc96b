namespace Tamberlow.Engine.Assets;

/// <summary>A key that a content file wrote into a member marked with a <see cref="KeyAttribute"/>.</summary>
public readonly record struct KeyMention(KeyAttribute Kind, string Key, SourceLine Source);
