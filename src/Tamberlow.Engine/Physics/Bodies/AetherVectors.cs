/*
 * Copies x and y unchanged between the two vector types, so solver positions and velocities keep
 * the same units and axes.
 */
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tamberlow.Engine.Physics;

/// <summary>Converts between our vectors and the solver's.</summary>
internal static class AetherVectors
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToNumerics(this AetherVector vector) => new(vector.X, vector.Y);
}
