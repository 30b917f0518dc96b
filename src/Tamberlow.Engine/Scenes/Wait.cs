namespace Tamberlow.Engine.Scenes;

/// <summary>What a <see cref="Routine"/> waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null)
    {
        Kind = kind;
        Duration = duration;
        Subject = subject;
    }

    public static Wait Frame => default;

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Game time, which stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Asks now and then once a frame; does not wait when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}
