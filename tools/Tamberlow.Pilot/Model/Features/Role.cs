namespace Tamberlow.Pilot.Model;

/// <summary>What a feature does to the hero.</summary>
internal enum Role
{
    Solid,

    /// <summary>Holds him from above only.</summary>
    Deck,
    Hazard,
    Pit,
    Exit,
    Spring,
    Portal,

    /// <summary>Sets off a crusher.</summary>
    Tripwire,

    /// <summary>A gate or a way out while the level is surveyed: it lets him through, and notes that it did.</summary>
    Gateway,

    /// <summary>He would shove it, which is better left until he means to.</summary>
    Block,
    Coin,
}
