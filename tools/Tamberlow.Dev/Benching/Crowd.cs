namespace Tamberlow.Dev.Benching;

/// <summary>How many foes were standing in a level, and what a step cost with them.</summary>
public readonly record struct Crowd(int Foes, double Milliseconds);
