namespace Tamberlow.Engine.UI;

/// <summary>How a block of text is painted, as opposed to how it is set.</summary>
internal readonly record struct TextLook(
    Color Color, TextStyle Style, Color Ink, Alignment Align, int VisibleCharacters, bool Ellipsis = false);
