namespace Tamberlow.Game.Npc;

/// <summary>How a humanoid's projectile leaves it.</summary>
public enum RangedType
{
    CastProjectile = 0,
    ThrowDynamic = 1,
}
