using System.ComponentModel;
using System.Diagnostics;

namespace Tamberlow.Platform;

/// <summary>Hands a page to the system's opener as a single argument, with no shell in between.</summary>
internal static class SystemBrowser
{
    public static bool Open(Uri page)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", page.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [page.AbsoluteUri]);
        try
        {
            using var opener = Process.Start(start);
            return opener != null;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not start {start.FileName}: {error.Message}");
            return false;
        }
    }
}
