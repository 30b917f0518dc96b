namespace Tamberlow.Game.Entities;

/// <summary>One step of the hero's path, as a walking pet remembers it.</summary>
public readonly record struct PlayerPosData(Vector2 Position, bool IsMovedByPlatform);
