namespace Tamberlow.Engine.UI;

/// <summary>
/// A character ready to draw. Measures are in its own pixels; a blank one has no pictures. A borrowed one comes from an
/// installed font, and stands taller than the game's own letters.
/// </summary>
internal sealed record Glyph(
    int Advance, int Top = 0, Sprite? Fill = null, Sprite? Outline = null, int Rim = 1, bool IsBorrowed = false);
