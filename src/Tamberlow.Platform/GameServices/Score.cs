namespace Tamberlow.Platform;

/// <summary>One line of a leaderboard. The values are times, so the lowest is the best.</summary>
public readonly record struct Score(long Value, DateTimeOffset Date);
