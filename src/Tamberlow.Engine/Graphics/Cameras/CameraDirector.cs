namespace Tamberlow.Engine.Graphics;

/// <summary>What the camera's driver needs from the stage: the rig in charge and the shakes under way.</summary>
internal sealed class CameraDirector
{
    private const float MaxShake = 0.6f;
    private const float SwingsPerShake = 2.5f;

    private readonly List<(Vector2 Velocity, float Start, float Duration)> impulses = new(16);

    public FollowRig? Rig { get; set; }

    public void AddImpulse(Vector2 velocity, float duration) => impulses.Add((velocity, Clock.RealTime, duration));

    /// <summary>The sum of the impulses, each a dying swing. In real time, so that a hit stop still shakes.</summary>
    public Vector2 Shake()
    {
        impulses.RemoveAll(static impulse => Clock.RealTime >= impulse.Start + impulse.Duration);
        var sum = Vector2.Zero;
        foreach (var (velocity, start, duration) in impulses)
        {
            float t = (Clock.RealTime - start) / duration;
            sum += velocity * (MathF.Cos(t * SwingsPerShake * MathF.Tau) * (1 - t));
        }

        return Vector2.Clamp(sum, new Vector2(-MaxShake), new Vector2(MaxShake));
    }
}
