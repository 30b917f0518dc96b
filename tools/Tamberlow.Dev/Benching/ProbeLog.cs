namespace Tamberlow.Dev.Benching;

/// <summary>The lines that a probed window printed, each with the time since its launch.</summary>
public sealed class ProbeLog
{
    private const string Prefix = "probe ";
    private const string FrameLine = "frame ";
    private const string MarkLine = "mark ";

    private readonly List<(TimeSpan At, string Line)> lines = [];

    public void Add(TimeSpan at, string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal))
            return;
        lock (lines)
            lines.Add((at, line[Prefix.Length..]));
    }

    /// <summary>When the line was first printed, or null if it has not been.</summary>
    public TimeSpan? TimeOf(string line)
    {
        lock (lines)
        {
            foreach (var entry in lines)
            {
                if (entry.Line == line)
                    return entry.At;
            }
        }

        return null;
    }

    /// <summary>The marks printed so far, in order.</summary>
    public List<string> Marks()
    {
        lock (lines)
            return [.. lines.Select(entry => entry.Line).Where(IsMark).Select(line => line[MarkLine.Length..])];
    }

    /// <summary>The frames after the mark <paramref name="from"/> and before the next; all when it is null.</summary>
    /// <remarks>The frame whose line follows a mark printed it, and is left out, as printing allocates.</remarks>
    public List<ProbedFrame> Frames(string? from = null)
    {
        var frames = new List<ProbedFrame>();
        bool inside = from is null, skipNext = false;
        lock (lines)
        {
            foreach (var (_, line) in lines)
            {
                if (IsMark(line) && from is not null)
                {
                    if (inside)
                        break;
                    inside = skipNext = line[MarkLine.Length..] == from;
                }
                else if (inside && line.StartsWith(FrameLine, StringComparison.Ordinal))
                {
                    if (!skipNext)
                        frames.Add(ProbedFrame.Parse(line[FrameLine.Length..]));
                    skipNext = false;
                }
            }
        }

        return frames;
    }

    private static bool IsMark(string line) => line.StartsWith(MarkLine, StringComparison.Ordinal);
}
