namespace Tamberlow.Engine.Graphics;

/// <summary>Distances from the four edges of a rectangle.</summary>
public record struct Insets(float Left, float Bottom, float Right, float Top);
