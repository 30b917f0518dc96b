namespace Tamberlow.Engine.Scenes;

/// <summary>The size of the surface that the game is drawn on, in pixels.</summary>
public static class Display
{
    public static int Width => Stage.Current.DisplaySize.X;

    public static int Height => Stage.Current.DisplaySize.Y;
}
