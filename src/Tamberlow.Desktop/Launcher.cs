/*
 * Answers a lone help request at once; otherwise it parses the options, tests the data folder and
 * runs the window with the stage that the caller's delegates supply. The result is 0 after help or
 * a closed window, and 1 after a failure that is caught here, whose message goes to standard
 * error. RequireWritable turns a failed file operation into a LaunchException, with its reason
 * from WhyNotWritable, for Run to print.
 */
using Microsoft.Xna.Framework.Graphics;
using Tamberlow.Desktop.Drawing;

namespace Tamberlow.Desktop;

/// <summary>Runs a scene in a window until it is closed, and turns a failure to start into one line.</summary>
public static class Launcher
{
    /// <param name="begin">Fills the new stage, and starts the device with the options that it is given.</param>
    /// <returns>The process's exit code.</returns>
    public static int Run(string[] arguments, Func<ContentLibrary> loadContent, Action<DeviceOptions> begin)
    {
        // The pattern needs exactly one argument, so help asked for beside other options goes on
        // to the parser.
        if (arguments is ["--help" or "-h"])
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        try
        {
            var options = LaunchOptions.Parse(arguments);
            var device = DeviceOptions.ForThisComputer(options.DataFolder) with { Target = options.Target };
            // Comes before the window, so that an unusable folder ends the run with a message
            // alone.
            RequireWritable(device.DataFolder, givenByOption: options.DataFolder != null);
            NativeHeap.GiveLargeBlocksTheirOwnPages();
            DesktopWindow.Run(options.Size, device, windowed =>
            {
                var stage = new Stage(loadContent(), Environment.TickCount) { DisplaySize = options.Size };
                begin(windowed);
                return stage;
            });
            return 0;
        }
        catch (Exception error) when (error is LaunchException or ContentException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        catch (NoSuitableGraphicsDeviceException)
        {
            Console.Error.WriteLine("Tamberlow needs OpenGL, which this display does not offer.");
            return 1;
        }
    }

    private static void RequireWritable(string folder, bool givenByOption)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // An existing read-only folder passes the line above, so a file has to be created as
            // well. Closing it deletes it again.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Suggesting --data-dir to someone who gave it would only send them round in a circle.
            throw new LaunchException(givenByOption
                ? $"The folder {folder} given by --data-dir cannot be written to: {WhyNotWritable(folder, error)}."
                : $"The data folder {folder} cannot be written to: {WhyNotWritable(folder, error)}. "
                    + "Give another with --data-dir DIR.");
        }
    }

    private static string WhyNotWritable(string folder, Exception error)
    {
        folder = Path.TrimEndingDirectorySeparator(folder);
        // Walks up to the root, since a file at any level blocks the folder: for /a/b/c where /a/b
        // is a file, the answer names /a/b.
        for (var place = new DirectoryInfo(folder); place != null; place = place.Parent)
        {
            string path = Path.TrimEndingDirectorySeparator(place.FullName);
            if (File.Exists(path))
                return path == folder ? "it is a file" : $"{path} is a file, not a folder";
        }

        return error is UnauthorizedAccessException ? "permission is denied" : error.Message.TrimEnd('.');
    }
}
