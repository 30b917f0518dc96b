namespace Tamberlow.Dev;

/// <summary>Opens content for the workbench's commands.</summary>
public static class GameContent
{
    public static ContentLibrary Load() => new([ContentFolder.Path]);
}
