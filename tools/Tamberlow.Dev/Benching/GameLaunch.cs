namespace Tamberlow.Dev.Benching;

/// <summary>What one start of the game gave, up to its main menu and a while of idling there.</summary>
/// <param name="ProcessorShare">Processor time over wall-clock time while idle; 1 is a whole core.</param>
public readonly record struct GameLaunch(
    TimeSpan FirstFrame, TimeSpan Menu, double IdleFrameRate, double ProcessorShare);
