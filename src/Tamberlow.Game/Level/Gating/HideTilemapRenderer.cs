namespace Tamberlow.Game.Level;

/// <summary>Keeps a tile map from being drawn; it still collides.</summary>
public sealed class HideTilemapRenderer : Component
{
    protected override void OnStart() => Get<Renderer>()?.Enabled = false;
}
