namespace Tamberlow.Engine.Scenes;

/// <summary>The one source of time. Every frame is exactly as long as the target frame rate says.</summary>
public static class Clock
{
    public const float PhysicsStep = 1f / StepsPerSecond;

    private const int StepsPerSecond = 60;

    // Keeps rounding from holding back a step that is due exactly now.
    private const double Slack = 1e-6;

    private static double gameTime;
    private static double realTime;
    private static double physicsDebt;
    private static float frameDelta;

    /// <summary>Seconds of game time, which stands still while the game is paused.</summary>
    public static float Time => (float)gameTime;

    /// <summary>The game time that this frame, or this physics step, covers.</summary>
    public static float Delta { get; private set; }

    public static float RealTime => (float)realTime;

    public static float RealDelta { get; private set; }

    public static int Frame { get; private set; }

    /// <summary>Game seconds to a real second; a change counts from the next frame.</summary>
    public static float Scale { get; set; } = 1;

    public static int TargetFrameRate { get; set; } = StepsPerSecond;

    internal static void Reset()
    {
        gameTime = realTime = physicsDebt = 0;
        Delta = RealDelta = frameDelta = 0;
        Frame = 0;
        Scale = 1;
        TargetFrameRate = StepsPerSecond;
    }

    internal static void BeginFrame()
    {
        double length = 1.0 / TargetFrameRate;
        Frame++;
        realTime += length;
        gameTime += length * Scale;
        physicsDebt += length * Scale;
        RealDelta = (float)length;
        Delta = frameDelta = (float)(length * Scale);
    }

    /// <summary>Enters the next physics step when one is due, and otherwise returns to the frame.</summary>
    internal static bool TakePhysicsStep()
    {
        bool due = physicsDebt + Slack >= 1.0 / StepsPerSecond;
        if (due)
            physicsDebt -= 1.0 / StepsPerSecond;
        Delta = due ? PhysicsStep : frameDelta;
        return due;
    }

    internal static double DueTime(float seconds, bool real) => (real ? realTime : gameTime) + seconds - Slack;

    internal static bool HasReached(double dueTime, bool real) => (real ? realTime : gameTime) >= dueTime;
}
