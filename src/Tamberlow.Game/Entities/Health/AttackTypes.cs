namespace Tamberlow.Game.Entities;

/// <summary>The kind of a hit; several flags may be set at once.</summary>
[Flags]
public enum AttackTypes
{
    Melee = 1,
    Ranged = 2,
    Spikes = 4,
    Stomp = 8,
    MeleePrimary = 16,
    Ragdoll = 32,
    MeleeDownwardsVertical = 64,
    Buff = 128,
}
