using System.Globalization;

namespace Tamberlow.Engine.Animation;

/// <summary>One keyframed motion of a rig. Its values are changes to the rest pose, so rigs can share it.</summary>
public sealed class Clip
{
    public required float Length;
    public bool Loop;

    /// <summary>The state that follows when this one has ended; without one the last pose is held.</summary>
    public string? Next;

    /// <summary>"Part.channel" to "time=value, time=value".</summary>
    public Dictionary<string, string?> Tracks = [];

    /// <summary>"time=Method" or "time=Method(argument)".</summary>
    public string[] Events = [];

    /// <summary>Methods that are called when the state is left.</summary>
    public string[] OnExit = [];

    public string Name { get; private set; } = "";

    internal Track[] ParsedTracks { get; private set; } = [];

    internal (float Time, MethodCall Call)[] TimedCalls { get; private set; } = [];

    internal MethodCall[] ExitCalls { get; private set; } = [];

    internal static (float Time, string Value) SplitKey(string key) =>
        key.Split('=', 2, StringSplitOptions.TrimEntries) is [var time, var value]
            ? (float.Parse(time, CultureInfo.InvariantCulture), value)
            : (0, key.Trim());

    internal void Prepare(string name)
    {
        Name = name;
        try
        {
            if (Length <= 0)
                throw new FormatException("its length must be above 0");
            var source = new SourceLine($"clip {name}", 0);
            var kept = Tracks.Where(track => track.Value is not null);
            ParsedTracks = [.. kept.Select(track => new Track(track.Key, track.Value!))];
            TimedCalls = [.. Events.Select(SplitKey).Select(key => (key.Time, MethodCall.Parse(key.Value, source)))];
            ExitCalls = [.. OnExit.Select(call => MethodCall.Parse(call, source))];
            if (TimedCalls.Any(call => call.Time > Length))
                throw new FormatException("an event lies after its end");
        }
        catch (FormatException exception)
        {
            throw new FormatException($"clip '{name}': {exception.Message}");
        }
    }
}
