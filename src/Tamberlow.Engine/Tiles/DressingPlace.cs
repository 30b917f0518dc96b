namespace Tamberlow.Engine.Tiles;

/// <summary>What a prop clings to, which is also where its pivot goes.</summary>
public enum DressingPlace
{
    Floor,
    Ceiling,

    /// <summary>The side of the ground. Draw the prop for a wall on its left; the other is mirrored.</summary>
    Wall,

    /// <summary>Flat on the back wall, by its centre.</summary>
    BackWall,

    /// <summary>Within the ground, by its centre.</summary>
    Buried,
}
