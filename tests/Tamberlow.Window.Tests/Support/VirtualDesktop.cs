using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Tamberlow.Window.Tests.Support;

/// <summary>An X server of one test's own, with one of our programs in a real window on it.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private const int SampleRate = 44100;

    private readonly ScratchFolder scratch = new();
    private readonly VirtualDisplay server;
    private Child? program;
    private Child? windowManager;
    private string window = "";

    public VirtualDesktop() => server = new VirtualDisplay(2560, 1080, screenFolder: Folder);

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Tamberlow.dll");

    public string Folder => scratch.Path;

    public string DataFolder => Path.Combine(Folder, "data");

    private string RecordingPath => Path.Combine(Folder, "heard.wav");

    /// <summary>Whether there is a sound device. It records what it plays.</summary>
    public bool HasSound { get; init; }

    /// <summary>Whether a window manager runs, as on any desktop; without one, nothing grants full screen.</summary>
    public bool HasWindowManager { get; init; }

    /// <summary>Variables that the program gets besides those that every program here gets.</summary>
    public (string Name, string? Value)[] Environment { get; init; } = [];

    public Child Program => program ?? throw new InvalidOperationException("Nothing has been opened.");

    public void OpenRoom(params string[] arguments) =>
        Open(["dotnet", typeof(ProvingRoom).Assembly.Location], "ready", arguments);

    public void OpenWatchedGame(params string[] arguments) => OpenRoom([.. arguments, WatchedGame.Argument]);

    public void OpenGame(params string[] arguments) => Open(["dotnet", GamePath], null, arguments);

    /// <summary>Opens a published game's own executable, in a working folder that has nothing to do with it.</summary>
    public void OpenRelease(string executable, string workingFolder) => Open([executable], null, [], workingFolder);

    /// <summary>Opens a Windows release under Wine, in a working folder that has nothing to do with it.</summary>
    /// <remarks>SDL on Windows knows no video driver called x11; Wine shows its windows on X all the same.</remarks>
    /// <param name="locale">The language that Windows reports, named as on Linux.</param>
    /// <param name="givenDataFolder">Whether the game is told of <see cref="DataFolder"/>, or finds its own.</param>
    public void OpenUnderWine(Wine wine, string executable, string workingFolder, string locale = "C",
        bool givenDataFolder = true) =>
        Open(["wine", executable], null, [], workingFolder,
            givenDataFolder ? ["--data-dir", Wine.WindowsPath(DataFolder)] : [],
            [.. wine.Environment, ("LC_ALL", locale), ("SDL_VIDEODRIVER", null)]);

    /// <summary>Opens the game in a level, with a <see cref="GameProbe"/> to answer questions about it.</summary>
    public void OpenProbedGame() =>
        Open(["dotnet", typeof(GameProbe).Assembly.Location], "ready", [GameProbe.Argument]);

    /// <summary>Gives the room's <see cref="RemoteControl"/> an order, and returns its answer.</summary>
    public string Ask(string order)
    {
        Program.Tell(order);
        return Program.Await("answer ");
    }

    public void Press(string keys) => XdoTool(["key", "--delay", "200", .. keys.Split(' ')]);

    public void Hold(string key) => XdoTool("keydown", key);

    public void Release(string key) => XdoTool("keyup", key);

    /// <param name="place">Two numbers: pixels from the window's top left.</param>
    public void Click(string place) => XdoTool(["mousemove", .. place.Split(' '), "sleep", "0.1", "click", "1"]);

    /// <summary>Takes the window off the screen, as a window manager does when it is minimised.</summary>
    public void Hide() => XdoTool("windowunmap", "--sync", window);

    /// <summary>Brings a minimised or hidden window back, and gives it the keyboard.</summary>
    public void BringBack()
    {
        XdoTool("windowmap", "--sync", window);
        XdoTool(HasWindowManager ? ["windowactivate", "--sync", window] : ["windowfocus", "--sync", window]);
    }

    public void Resize(int width, int height) => XdoTool("windowsize", window, $"{width}", $"{height}");

    /// <summary>The size of the window's inside, as the X server has it: "800x500".</summary>
    public string WindowSize()
    {
        // The tool prints a line a field, and its lines come back joined.
        var fields = Regex.Match(XdoTool("getwindowgeometry", "--shell", window), "WIDTH=(\\d+)HEIGHT=(\\d+)");
        return $"{fields.Groups[1].Value}x{fields.Groups[2].Value}";
    }

    /// <summary>Waits until the window shows what a headless run showed.</summary>
    public void AwaitSight(Sight sight) => Eventually.Equal(0, () =>
    {
        // A window manager keeps the window where it put it; the frame it draws is no place to move it to.
        if (!HasWindowManager)
            KeepWindowInCorner();
        return Capture(1280, 720).Cut(sight.Area).CountStrays(sight.Pixels);
    });

    /// <summary>What the top left of the screen shows, where the window is.</summary>
    public Texture Capture(int width, int height)
    {
        // Xvfb keeps its screen in a file: a big-endian header, a colour table, and rows of BGRX pixels.
        const int ColourEntrySize = 12;
        byte[] dump = File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * sizeof(int)));
        var (headerSize, rowSize, colours) = (Header(0), Header(12), Header(19));

        var picture = new Texture(width, height);
        for (int i = 0; i < width * height; i++)
        {
            var from = dump.AsSpan(headerSize + colours * ColourEntrySize + i / width * rowSize + i % width * 4);
            ReadOnlySpan<byte> pixel = [from[2], from[1], from[0], byte.MaxValue];
            pixel.CopyTo(picture.Pixels.AsSpan(i * 4));
        }

        return picture;
    }

    /// <summary>All that the sound device has played, after a header that is too short to matter.</summary>
    public IEnumerable<short[]> Slices(int perSecond)
    {
        var samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(RecordingPath).AsSpan());
        return samples.ToArray().Chunk(SampleRate / perSecond);
    }

    public void Dispose()
    {
        program?.Dispose();
        windowManager?.Dispose();
        server.Dispose();
        scratch.Dispose();
    }

    /// <param name="command">The program, and what comes before the options.</param>
    /// <param name="dataArguments">How the program is told of its data folder; by default, of DataFolder.</param>
    /// <param name="environment">Variables to set beyond those that every program here gets, or otherwise.</param>
    private void Open(string[] command, string? readyLine, string[] arguments, string? workingFolder = null,
        string[]? dataArguments = null, (string Name, string? Value)[]? environment = null)
    {
        string soundSettings = Path.Combine(Folder, "alsoft.conf");
        File.WriteAllText(soundSettings, HasSound
            ? $"[general]\ndrivers=wave\nchannels=mono\nsample-type=int16\nfrequency={SampleRate}\n"
                + $"[wave]\nfile={RecordingPath}\n"
            : "[general]\ndrivers=none\n");

        program?.Dispose();
        if (HasWindowManager)
            windowManager ??= new Child("openbox", [], ("DISPLAY", server.Name));
        program = new Child(command[0], [.. command[1..], .. dataArguments ?? ["--data-dir", DataFolder], .. arguments],
            workingFolder, [
                ("DISPLAY", server.Name), ("SDL_VIDEODRIVER", "x11"), ("ALSOFT_CONF", soundSettings),
                ("ALSOFT_DRIVERS", null), ("LC_ALL", "C"), ("DBUS_SESSION_BUS_ADDRESS", null), .. Environment,
                .. environment ?? [],
            ]);
        if (readyLine is not null)
            program.Await(readyLine);
        window = XdoTool("search", "--sync", "--onlyvisible", "--name", "^Tamberlow$");

        // Without a window manager nothing places the window or hands it the keyboard; with one, it is asked to.
        KeepWindowInCorner();
        XdoTool("windowfocus", "--sync", window, "mousemove", "1", "1");
        if (HasWindowManager)
            XdoTool("windowactivate", "--sync", window);
    }

    /// <summary>Moves the window to the top left, where it is captured, unless it is there.</summary>
    /// <remarks>Under Wine the game may put its window back in the middle of the screen while it starts.</remarks>
    private void KeepWindowInCorner()
    {
        if (!XdoTool("getwindowgeometry", window).Contains("Position: 0,0 ", StringComparison.Ordinal))
            XdoTool("windowmove", "--sync", window, "0", "0");
    }

    private string XdoTool(params string[] arguments)
    {
        using var tool = new Child("xdotool", arguments, ("DISPLAY", server.Name));
        Assert.True(tool.Finish() == 0, string.Join('\n', tool.Printed));
        return string.Concat(tool.Printed);
    }
}
