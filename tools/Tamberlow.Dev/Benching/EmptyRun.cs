namespace Tamberlow.Dev.Benching;

/// <summary>What the empty window gave in one run.</summary>
public readonly record struct EmptyRun(TimeSpan FirstFrame, double FrameMilliseconds, long PeakBytes);
