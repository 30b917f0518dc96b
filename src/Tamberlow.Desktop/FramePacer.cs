namespace Tamberlow.Desktop;

/// <summary>Keeps the game's fixed frames in step with the clock on the wall.</summary>
public sealed class FramePacer
{
    /// <summary>After a stall at most this many frames run in one go, and the rest of the time is let go.</summary>
    public const int MostFramesAtOnce = 4;

    private TimeSpan nextFrame;

    /// <summary>Counts from now, so that the time for which the game was put away is not caught up.</summary>
    public void Restart(TimeSpan now) => nextFrame = now;

    /// <summary>How long there is to sleep before a frame is due, in the whole milliseconds that sleep takes.</summary>
    public int MillisecondsToWait(TimeSpan now) => Math.Max(0, (int)Math.Ceiling((nextFrame - now).TotalMilliseconds));

    /// <summary>Takes the frames that are due, and at least one.</summary>
    public int TakeFrames(TimeSpan now, int frameRate)
    {
        var length = TimeSpan.FromSeconds(1.0 / frameRate);
        int due = Math.Max(1, (int)((now - nextFrame) / length) + 1);
        nextFrame += due * length;
        return Math.Min(due, MostFramesAtOnce);
    }
}
