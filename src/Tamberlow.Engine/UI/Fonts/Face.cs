namespace Tamberlow.Engine.UI;

/// <summary>One of the two weights of the game's pixel type, with its measures in its own pixels.</summary>
internal sealed record Face(string Name, int CapHeight, int LineHeight, int SpaceWidth)
{
    public static readonly Face Bold = new("Bold", CapHeight: 8, LineHeight: 13, SpaceWidth: 4);
    public static readonly Face Slim = new("Slim", CapHeight: 7, LineHeight: 11, SpaceWidth: 3);
}
