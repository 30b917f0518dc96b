namespace Tamberlow.Engine.Scenes;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception escaped from a callback.</summary>
    Fault,
}
