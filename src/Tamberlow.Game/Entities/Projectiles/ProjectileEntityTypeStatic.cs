namespace Tamberlow.Game.Entities;

/// <summary>Stays where it was placed, like a fire on the ground.</summary>
public sealed class ProjectileEntityTypeStatic : ProjectileEntityTypeBase;
