namespace Tamberlow.Window.Tests.Room;

/// <summary>A small scene that uses every part of the engine and none of the game.</summary>
public static class ProvingRoom
{
    public const string Key = "Room";

    private static readonly string Folder =
        Path.Combine(ContentFolder.Home, "tests", "Tamberlow.Window.Tests", "Room", "content");

    /// <summary>The room's own content, over the game's for the font, widgets, tiles and settings.</summary>
    public static ContentLibrary LoadContent() => new([ContentFolder.Path, Folder], typeof(ProvingRoom).Assembly);

    public static int Run(string[] arguments) => Launcher.Run(arguments, LoadContent, device =>
    {
        Device.Start(device);
        Content.Get<Template>(Key).Instantiate().Add<RemoteControl>();
    });
}
