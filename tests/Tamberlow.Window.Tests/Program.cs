namespace Tamberlow.Window.Tests;

/// <summary>What the tests run in a window of its own: the proving room, or the game with a probe in it.</summary>
public static class Program
{
    public static int Main(string[] arguments) => arguments switch
    {
        [.. var options, GameProbe.Argument] => GameProbe.Run(options),
        [.. var options, WatchedGame.Argument] => WatchedGame.Run(options),
        _ => ProvingRoom.Run(arguments),
    };
}
