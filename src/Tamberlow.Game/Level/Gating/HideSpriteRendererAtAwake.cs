namespace Tamberlow.Game.Level;

/// <summary>Keeps a marker's sprite from being drawn.</summary>
public sealed class HideSpriteRendererAtAwake : Component
{
    protected override void OnCreate() => Get<SpriteRenderer>()?.Enabled = false;
}
