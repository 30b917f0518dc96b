using Tamberlow.Pilot.Runs;

namespace Tamberlow.Dev.Benching;

/// <summary>What the headless tour found in one level: how long it took to load, and how many foes it holds.</summary>
public sealed record LevelVisit(LevelName Level, TimeSpan Load, int Foes, float Width);
