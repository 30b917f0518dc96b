namespace Tamberlow.Game.Level;

/// <summary>Squashes and stretches its object, keeping its area, while its sprite is on screen.</summary>
public sealed class SpriteSquasher : Component
{
    private const float NarrowestWidth = 0.1f;

    public float Amplitude = 1;

    /// <summary>Radians a second.</summary>
    public float Speed = 1;

    [Setting] private SpriteRenderer? spriteRenderer;

    protected override void OnCreate() => spriteRenderer ??= GetInChildren<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (spriteRenderer is { IsVisible: true })
        {
            var width = MathF.Max(1 + (Amplitude * MathF.Sin(Clock.Time * Speed)), NarrowestWidth);
            SceneObject.LocalScale = new Vector2(width, 1 / width);
        }
    }
}
