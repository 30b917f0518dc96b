namespace Tamberlow.Engine.UI;

/// <summary>
/// What one letter put on the screen at its last drawing, its outline and shadow included and cut to what the clip
/// shows, and the line that it stands on.
/// </summary>
public readonly record struct InkMark(int Line, Rect Area);
