namespace Tamberlow.Desktop.Drawing;

/// <summary>A rectangle of a texture region that shows something, as <see cref="Coverage.Parts"/> cut it.</summary>
/// <param name="IsOpaque">Whether every pixel of it is opaque, so that it may be drawn without blending.</param>
public readonly record struct Part(Rect Region, bool IsOpaque);
