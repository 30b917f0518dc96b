namespace Tamberlow.Engine.Assets;

/// <summary>The member holds an id of the localisation table.</summary>
public sealed class TextIdAttribute : KeyAttribute;
