/*
 * Checks the scenery: tiled backgrounds, parallax, hidden hollows and the walk through the ending.
 * Cases boot their own game and dispose of it when they end. Those that compare exact positions or
 * pixels switch off the camera's sine oscillation first, as it would shift the picture between
 * frames.
 */
namespace Tamberlow.Game.Tests.Level;

public sealed class SceneryTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheBackgroundFillsTheWidestViewFarFromTheOrigin(int world)
    {
        using var game = GameRun.Boot(new GameSetup { Width = 840, Height = 360 })
            .StartLevel("Fixtures/Tower", world: world);
        MainCameraManager.Me.SetFollowRigOrthoSize(10);
        game.Run(1);

        var view = Camera.Main!.ViewBounds;
        var layers = game.FindAll<SpriteRenderer>()
            .FindAll(layer => layer is { SortingLayer: "Background", DrawMode: DrawMode.Tiled });
        // Sideways, unlike vertically, every layer must span the view by itself.
        Assert.All(layers, layer => Assert.True(
            layer.Bounds.Min.X <= view.Min.X && layer.Bounds.Max.X >= view.Max.X,
            $"{layer.SceneObject.Path} leaves a gap"));

        // A layer stops where a nearer one hides it, so together, and not each, they reach from the top to the bottom.
        float covered = view.Max.Y;
        // Sweeps from the top down, with covered as the lowest y reached so far. In a view from 10
        // to -10, spans 12 to 2 and 5 to -12 take it from 10 to 2 and then to -12. A span that
        // begins below covered leaves it unchanged, so a gap stops the sweep and fails the check
        // after it.
        foreach (var span in layers.Select(layer => layer.Bounds).OrderByDescending(bounds => bounds.Max.Y))
            covered = span.Max.Y >= covered ? Math.Min(covered, span.Min.Y) : covered;
        Assert.True(covered <= view.Min.Y, $"the layers leave a gap below {covered}, over {view.Min.Y}");
    }

    [Theory]
    [InlineData(40)]
    [InlineData(-40)]
    public void AParallaxLayerLagsBehindTheCameraAndRepeatsByWholeTiles(float distance)
    {
        const float TileLength = 4;
        using var game = GameRun.Boot();
        var camera = MainCameraManager.Me;
        camera.OscillatePositionSine.Enable(false);
        var layer = game.Host.Spawn("Fixtures/HalfSpeedLayer");
        game.Step();

        camera.SceneObject.Position = new Vector2(2, 0);
        game.Step();
        // At half speed a camera at x = 2 puts the layer at 1, which is the phase that the last
        // check looks for.
        Assert.Equal(1, layer.Position.X);

        camera.SceneObject.Position = new Vector2(distance + 2, 0);
        game.Step(10);
        Assert.InRange(layer.Position.X - camera.Position.X, -TileLength, TileLength);
        // With the camera at 42 the plain half-speed position is 21, too far behind to fill the
        // view. Shifts by whole tiles, say to 41, keep the remainder: 21 and 41 both leave 1 when
        // divided by 4.
        Assert.Equal(1, Mathx.Repeat(layer.Position.X, TileLength), 0.001f);
    }

    [Fact]
    public void ACoveredSecretLooksExactlyLikeSolidGround() =>
        Assert.Equal(Picture("Fixtures/Hill.Solid"), Picture("Fixtures/Hill.Hollow"));

    [Fact]
    public void TheWalkThroughTheEndingPassesCrownsAndTheWizardOnTheWayOut()
    {
        using var game = GameRun.Boot().Open("Outro").Hold("Move Vertical");

        game.RunUntil(() => game.Hero.IsInCharacterDialogArea, "the wizard to speak");
        Assert.True(GameManager.Me.CrownsCurrentLevel > 0);
        game.WalkThroughTheOutro();
    }

    private static byte[] Picture(string level)
    {
        using var game = GameRun.Boot(new GameSetup { Width = 320, Height = 160 });
        var place = new Vector2(100, 100);
        game.Spawn(level, place);
        // Only the hill itself should be compared, so whatever else could differ between two runs
        // or cover it is hidden.
        game.FindAll<Renderer>()
            .FindAll(other => other.SortingLayer is "Background" or "UI" || other is ParticleEmitter)
            .ForEach(other => other.Enabled = false);
        MainCameraManager.Me.OscillatePositionSine.Enable(false);
        Camera.Main!.SceneObject.Position = place + new Vector2(7, 3);
        return [.. game.Step().Host.Render().Pixels];
    }
}
