namespace Tamberlow.Engine.Assets;

/// <summary>A content file loaded as it stands; its key is its path in the content folder.</summary>
public sealed record TextFile(string Text);
