namespace Tamberlow.Game.Entities;

/// <summary>The way an entity looks, as the sign of its horizontal scale.</summary>
public enum Facings
{
    Right = 1,
    Left = -1,
}
