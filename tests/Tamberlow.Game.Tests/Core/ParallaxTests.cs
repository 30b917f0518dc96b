/*
 * Moves the camera and checks that a half-speed layer follows by half the distance while staying
 * near the view.
 */
namespace Tamberlow.Game.Tests.Core;

public sealed class ParallaxTests
{
    [Theory]
    [InlineData(40)]
    [InlineData(-40)]
    public void ALayerLagsBehindTheCameraAndRepeatsByWholeTiles(float distance)
    {
        const float TileLength = 4;
        using var game = GameRun.Boot();
        var camera = MainCameraManager.Me;
        // The camera's own sway would shift the exact positions compared below.
        camera.OscillatePositionSine.Enable(false);
        var layer = game.Host.Spawn("Fixtures/HalfSpeedLayer");
        game.Step();

        camera.SceneObject.Position = new Vector2(2, 0);
        game.Step();
        Assert.Equal(1, layer.Position.X);

        // At camera 42 the layer belongs at 21, too far away. Shifting by whole tiles of 4 keeps
        // the remainder 1, and so does -19 for camera -38.
        camera.SceneObject.Position = new Vector2(distance + 2, 0);
        game.Step(10);
        Assert.InRange(layer.Position.X - camera.Position.X, -TileLength, TileLength);
        Assert.Equal(1, Mathx.Repeat(layer.Position.X, TileLength), 0.001f);
    }
}
