namespace Tamberlow.Engine.Assets;

/// <summary>Marks a text member as the key of something else, so that the content check can follow it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class KeyAttribute : Attribute;
