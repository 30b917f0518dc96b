using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tamberlow.EmptyWindow;

/// <summary>The least that a window of this graphics library does: clear, present, wait for the next frame.</summary>
/// <remarks>
/// The benchmark measures the game against it. It paces itself and reports its frames as the game's window does when it
/// is probed, but shares no code with the game, so that nothing of the game weighs on it.
/// </remarks>
public sealed class EmptyWindow : Game
{
    private const int FrameRate = 60;

    private readonly Stopwatch wallClock = Stopwatch.StartNew();
    private TimeSpan nextFrame;
    private long frameStart;
    private long allocatedAtStart;
    private bool hasShownFrame;

    public EmptyWindow()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = "Empty window";
    }

    protected override void Update(GameTime gameTime)
    {
        frameStart = Stopwatch.GetTimestamp();
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Color.Black);

    protected override void EndDraw()
    {
        base.EndDraw();
        double milliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        if (!hasShownFrame)
            Console.WriteLine("probe first-frame");
        else
            Console.WriteLine($"probe frame {milliseconds:0.000} {allocated}");
        hasShownFrame = true;

        var length = TimeSpan.FromSeconds(1.0 / FrameRate);
        nextFrame = TimeSpan.FromTicks(Math.Max(nextFrame.Ticks + length.Ticks, wallClock.Elapsed.Ticks));
        Thread.Sleep(Math.Max(0, (int)Math.Ceiling((nextFrame - wallClock.Elapsed).TotalMilliseconds)));
    }
}
