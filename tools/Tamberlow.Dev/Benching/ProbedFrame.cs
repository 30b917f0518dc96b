using System.Globalization;

namespace Tamberlow.Dev.Benching;

/// <summary>One shown frame of a probed window: its whole cost, and what the main thread allocated in it.</summary>
public readonly record struct ProbedFrame(double Milliseconds, long Allocated)
{
    public static ProbedFrame Parse(string text) => text.Split(' ') is [var milliseconds, var bytes]
        ? new(double.Parse(milliseconds, CultureInfo.InvariantCulture), long.Parse(bytes, CultureInfo.InvariantCulture))
        : throw new FormatException($"'{text}' is not a frame.");
}
