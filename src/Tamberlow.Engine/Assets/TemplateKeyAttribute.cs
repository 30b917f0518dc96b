namespace Tamberlow.Engine.Assets;

/// <summary>The member holds the key of a template.</summary>
public sealed class TemplateKeyAttribute : KeyAttribute;
