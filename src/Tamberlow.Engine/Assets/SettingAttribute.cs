namespace Tamberlow.Engine.Assets;

/// <summary>Lets content files set a member that is not public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;
