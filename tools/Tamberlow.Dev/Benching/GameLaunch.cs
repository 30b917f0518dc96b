namespace Tamberlow.Dev.Benching;

/// <summary>What one start of the game gave, up to its main menu and a while of idling there.</summary>
public readonly record struct GameLaunch(TimeSpan FirstFrame, TimeSpan Menu, double IdleFrameRate)
{
    /// <summary>Processor time over wall-clock time while idle, on all threads; 1 is a whole core.</summary>
    public double ProcessorShare { get; init; }

    /// <summary>The same for the main thread, which would spin if the game did not sleep between frames.</summary>
    public double MainThreadShare { get; init; }
}
