namespace Tamberlow.Engine.Scenes;

/// <summary>The engine's log. Listeners hear every line, also while printing is switched off.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>Whether lines are printed. Faults always are.</summary>
    public static bool Enabled { get; set; } = true;

    public static TextWriter Output { get; set; } = Console.Error;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Reports an exception that escaped from a callback of the given component.</summary>
    public static void Fault(Component? source, Exception exception)
    {
        string place = source is null ? "" : $"{source.GetType().Name} on {source.SceneObject.Path}: ";
        Write(LogLevel.Fault, place + (exception is ContentException ? exception.Message : exception.ToString()));
    }

    private static void Write(LogLevel level, string text)
    {
        if (Enabled || level == LogLevel.Fault)
            Output.WriteLine(level == LogLevel.Info ? text : $"{level}: {text}");
        Written?.Invoke(level, text);
    }
}
