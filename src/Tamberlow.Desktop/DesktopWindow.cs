using System.Diagnostics;
using System.Runtime.InteropServices;
using Tamberlow.Desktop.Devices;
using Tamberlow.Desktop.Drawing;
using Tamberlow.Desktop.Probing;
using Tamberlow.Desktop.Sound;
using Xna = Microsoft.Xna.Framework;

namespace Tamberlow.Desktop;

/// <summary>The native window: steps a stage in real time, and gives it devices, a picture and sound.</summary>
internal sealed class DesktopWindow : Xna.Game
{
    private const string NoDisplay = "Tamberlow found no display to open its window on.";

    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER"];
    private const int FramesBetweenSizeChecks = 15;

    // Short enough that a restored window shows itself again at once, long enough to cost next to nothing.
    private const int PutAwayNapMilliseconds = 50;
    private static readonly Xna.Color LoadingColor = new(0x14, 0x11, 0x1f);

    private readonly Xna.GraphicsDeviceManager graphics;
    private readonly Task<Stage> loading;
    private readonly CancellationToken quitting;
    private readonly FramePacer pacer = new();
    private readonly Stopwatch wallClock = new();
    private readonly FrameProbe? probe = FrameProbe.FromEnvironment();
    private QuadRenderer renderer = null!;
    private Stage? stage;
    private DeviceListener? devices;
    private Speakers? speakers;
    private bool hasShownFrame;
    private bool isPutAway;
    private int framesToSizeCheck;

    private DesktopWindow(Vector2Int size, Task<Stage> loading, CancellationToken quitting)
    {
        // Without a display SDL would carry on off screen without a word.
        if (Sdl.VideoDriver is null or "offscreen" or "dummy")
        {
            GC.SuppressFinalize(this);
            throw new LaunchException(NoDisplay);
        }

        this.loading = loading;
        this.quitting = quitting;
        graphics = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.X,
            PreferredBackBufferHeight = size.Y,
            PreferredDepthStencilFormat = Xna.Graphics.DepthFormat.None,
            HardwareModeSwitch = false,
        };

        // The pacer keeps time; MonoGame's own fixed step spins a core for the last part of every frame.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Tamberlow";
        Activated += (_, _) => stage?.SetFocus(true);
        Deactivated += (_, _) => stage?.SetFocus(false);
    }

    /// <summary>Opens the window while another thread makes the stage, and returns when either has ended.</summary>
    public static void Run(Vector2Int size, DeviceOptions device, Func<DeviceOptions, Stage> makeStage)
    {
        // Asked first, as the libraries that SDL would try print complaints of their own.
        if (OperatingSystem.IsLinux() && Array.TrueForAll(DisplayVariables, IsUnset))
            throw new LaunchException(NoDisplay);

        var quit = new CancellationTokenSource();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInGoodOrder);

        DesktopWindow? opened = null;
        device = device with { Quit = quit.Cancel, MoveToBackground = () => Sdl.MinimizeWindow(opened!.Window.Handle) };
        using var window = opened = new DesktopWindow(size, Task.Run(() => makeStage(device)), quit.Token);
        try
        {
            window.Run();
        }
        finally
        {
            window.stage?.Quit();
            window.devices?.Dispose();
            window.speakers?.Dispose();
        }

        static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

        void QuitInGoodOrder(PosixSignalContext signal)
        {
            signal.Cancel = true;
            quit.Cancel();
        }
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        probe?.BeginFrame();
        if (quitting.IsCancellationRequested || stage?.HasQuit == true)
        {
            Exit();
            return;
        }

        if (!hasShownFrame)
            return;

        stage ??= Connect();
        if (Sdl.IsOutOfSight(Window.Handle))
        {
            RestWhilePutAway();
            return;
        }

        if (isPutAway)
            WakeUp();

        FitPictureToWindow();
        var surface = GraphicsDevice.PresentationParameters;
        stage.DisplaySize = new Vector2Int(surface.BackBufferWidth, surface.BackBufferHeight);
        for (int frames = pacer.TakeFrames(wallClock.Elapsed, Clock.TargetFrameRate); frames > 0; frames--)
        {
            stage.Step();
            if (Keyboard.Pressed(Key.F11))
                ToggleFullScreen();
        }

        devices!.Update();
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        if (stage is null)
            GraphicsDevice.Clear(LoadingColor);
        else
            renderer.Draw(stage.Service<DrawSystem>().Build());
        hasShownFrame = true;
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        probe?.EndFrame();

        // Sleeping here, just before events are pumped, gives the next frame the freshest input.
        Thread.Sleep(pacer.MillisecondsToWait(wallClock.Elapsed));
    }

    /// <summary>
    /// Minimised or hidden, the game stands still, as a phone pauses an app in the background: no step, no picture and
    /// no sound, and a nap between looks at the window. Its clock stands still with it.
    /// </summary>
    private void RestWhilePutAway()
    {
        if (!isPutAway)
            speakers?.Pause();
        isPutAway = true;
        SuppressDraw();
        Thread.Sleep(PutAwayNapMilliseconds);
    }

    /// <summary>Goes on from the frame at which the game was put away, catching up none of the time since.</summary>
    private void WakeUp()
    {
        isPutAway = false;
        speakers?.Resume();
        pacer.Restart(wallClock.Elapsed);
        stage?.BringBack();
    }

    private void ToggleFullScreen()
    {
        // Left alone, MonoGame would come back from full screen at the size that the window opened at, not at the one
        // that the player last gave it.
        if (!graphics.IsFullScreen)
        {
            var surface = GraphicsDevice.PresentationParameters;
            graphics.PreferredBackBufferWidth = surface.BackBufferWidth;
            graphics.PreferredBackBufferHeight = surface.BackBufferHeight;
        }

        graphics.ToggleFullScreen();
        framesToSizeCheck = 0;
    }

    /// <summary>
    /// Full screen is the window manager's to grant. Where none does, the window keeps its size while MonoGame draws
    /// for the whole screen, and the picture would be cut off; so, in full screen, it is drawn for the window there is.
    /// </summary>
    private void FitPictureToWindow()
    {
        if (!graphics.IsFullScreen || --framesToSizeCheck > 0)
            return;

        framesToSizeCheck = FramesBetweenSizeChecks;
        var surface = GraphicsDevice.PresentationParameters;
        var drawn = new Vector2Int(surface.BackBufferWidth, surface.BackBufferHeight);
        if (Sdl.ShownSize(Window.Handle) is not { } shown || shown == drawn)
            return;

        surface.BackBufferWidth = shown.X;
        surface.BackBufferHeight = shown.Y;
        GraphicsDevice.Viewport = new Xna.Graphics.Viewport(0, 0, shown.X, shown.Y);
    }

    private Stage Connect()
    {
        renderer = new QuadRenderer(GraphicsDevice);
        speakers = Speakers.Open();
        var loaded = loading.GetAwaiter().GetResult();
        if (speakers is not null)
            loaded.Service<Mixer>().Connect(speakers);
        devices = new DeviceListener(loaded.Service<InputState>(), mouseIsFinger: Device.Target == DeviceTarget.Phone);
        WindowIcon.Show(Window.Handle);
        Sdl.SetWindowMinimumSize(Window.Handle, LaunchOptions.SmallestSize.X, LaunchOptions.SmallestSize.Y);
        wallClock.Start();
        return loaded;
    }
}
