namespace Tamberlow.Engine.UI;

/// <summary>One character of a text, with what the tags round it say. A null colour is the text's own.</summary>
internal readonly record struct StyledChar(char Character, Color? Color, float FontSize, bool Bold);
