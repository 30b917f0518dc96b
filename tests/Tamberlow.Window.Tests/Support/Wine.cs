using System.ComponentModel;

namespace Tamberlow.Window.Tests.Support;

/// <summary>
/// A Windows of the tests' own, in which a Windows release runs under Wine: a prefix made afresh for one test class,
/// so that nothing of an earlier run or of the user's own Wine is found in it.
/// </summary>
public sealed class Wine : IDisposable
{
    /// <summary>How long building a prefix may take on a busy machine; an idle one takes some 10 seconds.</summary>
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

    /// <summary>The user's own folder on drive C, as this machine sees it.</summary>
    /// <remarks>
    /// A program started here takes a path from the root, such as a Linux font's, to be on drive C, where Windows has
    /// nothing of the sort; started on drive Z, it would find this machine's files there.
    /// </remarks>
    public string UserProfile => Path.Combine(prefix.Path, "drive_c", "users", System.Environment.UserName);

    /// <summary>Where Windows keeps the user's local application data, as this machine sees it.</summary>
    public string LocalAppData => Path.Combine(UserProfile, "AppData", "Local");

    /// <summary>A path on this machine as a Windows program under Wine names it: the root is drive Z.</summary>
    public static string WindowsPath(string path) => "Z:" + Path.GetFullPath(path).Replace('/', '\\');

    /// <summary>Ends the services that Wine started for a program, as Windows would end them at shut-down.</summary>
    /// <remarks>They outlive the program for a while, holding its output open, and would serve the next one.</remarks>
    public void EndServices()
    {
        using var kill = Start("wineserver", ["--kill"]);
        kill.Finish();
    }

    public void Dispose()
    {
        EndServices();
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
