using System.ComponentModel;

namespace Tamberlow.Window.Tests.Support;

/// <summary>
/// A Windows of the tests' own, in which a Windows release runs under Wine: a prefix made afresh for one test class,
/// so that nothing of an earlier run or of the user's own Wine is found in it.
/// </summary>
public sealed class Wine : IDisposable
{
    /// <summary>How long building a new prefix may take on a busy machine; it takes some 10 seconds on an idle one.</summary>
    private static readonly TimeSpan BuildPatience = TimeSpan.FromMinutes(3);

    private readonly ScratchFolder prefix = new();

    public Wine()
    {
        // Wine builds its prefix at the first start, and would do so inside a test's timed wait. Without a display it
        // offers nothing in a window of its own.
        using var boot = Start("wine", ["wineboot", "--init"], ("DISPLAY", null));
        Assert.True(boot.Finish(BuildPatience) == 0, string.Join('\n', boot.Printed));
        using var settled = Start("wineserver", ["--wait"]);
        settled.Finish(BuildPatience);
    }

    /// <summary>What a Wine program needs to run in this prefix, quietly.</summary>
    public (string Name, string? Value)[] Environment =>
    [
        ("WINEPREFIX", prefix.Path), ("WINEDEBUG", "-all"),

        // Wine would offer to fetch its own .NET Framework and browser engine, neither of which the game uses.
        ("WINEDLLOVERRIDES", "mscoree,mshtml="),
    ];

    /// <summary>Where Windows keeps the user's local application data, as this machine sees it.</summary>
    public string LocalAppData =>
        Path.Combine(prefix.Path, "drive_c", "users", System.Environment.UserName, "AppData", "Local");

    /// <summary>A path on this machine as a Windows program under Wine names it: the machine's root is drive Z.</summary>
    public static string WindowsPath(string path) => "Z:" + Path.GetFullPath(path).Replace('/', '\\');

    public void Dispose()
    {
        // The server outlives the programs of its prefix for a while, and would hold the prefix's folder.
        using (var kill = Start("wineserver", ["--kill"]))
            kill.Finish();
        prefix.Dispose();
    }

    private Child Start(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        try
        {
            return new Child(program, arguments, [.. Environment, .. environment]);
        }
        catch (Win32Exception)
        {
            throw new InvalidOperationException($"{program} is missing: ./test installs Debian's wine and wine64.");
        }
    }
}
