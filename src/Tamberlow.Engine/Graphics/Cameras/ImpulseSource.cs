namespace Tamberlow.Engine.Graphics;

/// <summary>Shakes the follow camera.</summary>
public sealed class ImpulseSource : Component
{
    public Vector2 DefaultVelocity = new(0, -0.2f);
    public float Duration = 0.22f;

    public void Generate() => Generate(DefaultVelocity);

    /// <param name="velocity">The first swing, in world units.</param>
    public void Generate(Vector2 velocity) => Stage.Current.Service<CameraDirector>().AddImpulse(velocity, Duration);
}
