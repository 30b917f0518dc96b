namespace Tamberlow.Pilot.Model;

/// <summary>What holds the hero up.</summary>
internal enum Footing : byte
{
    Air,
    Ground,

    /// <summary>A platform that moves, or is not always there.</summary>
    Deck,
    Ladder,
    Wall,
}
