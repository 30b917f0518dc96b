namespace Tamberlow.Bake.Drawing;

/// <summary>Chooses the ink for a pixel, or null to leave it as it is.</summary>
public delegate Ink? Brush(int x, int y);
