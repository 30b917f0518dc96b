namespace Tamberlow.Engine.Physics;

/// <summary>Where a ray enters a shape.</summary>
internal readonly record struct Crossing(float Distance, Vector2 Normal, bool StartedInside = false)
{
    public static Crossing FromInside(in Segment ray) => new(0, -ray.Direction, true);
}
