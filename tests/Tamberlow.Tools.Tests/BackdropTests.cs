/*
 * Boots the game for the worlds 1 to 4 in turn, loads that world's background and compares the
 * quads of the built frame with the layer order that its painter declares. A quad carries no layer
 * name here, so it is traced to a layer by its texture and by the part of the sheet that it
 * samples.
 */
using Tamberlow.Bake.Painters;
using Tamberlow.Bake.Sheets;
using Tamberlow.Engine.Assets;
using Tamberlow.Engine.Graphics;
using Tamberlow.Engine.Maths;
using Tamberlow.Engine.Scenes;
using Tamberlow.Game.Level;

namespace Tamberlow.Tools.Tests;

public sealed class BackdropTests
{
    // The painter cuts away what a nearer layer hides, so a layer that the game drew in another order would show holes.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachWorldDrawsItsBackdropInTheOrderThatItWasCutFor(int world)
    {
        using var game = GameRun.Boot();
        BackgroundManager.Me.LoadBackground(world);
        game.Step(2);

        var layers = Painter.FindAll().OfType<BackdropPainter>()
            .SelectMany(painter => painter.LayersBackToFront.Select(name =>
                (Painter: painter, Name: name, Sprite: Content.Find<Sprite>($"Backgrounds/{painter.World}/{name}")!)))
            .ToList();
        List<(BackdropPainter Painter, string Name)> drawn = [];
        foreach (var quad in Stage.Current.Service<DrawSystem>().Build().Quads)
        {
            // The layers are value tuples, so Find answers a quad of no backdrop with a default
            // tuple, whose null Sprite the next condition skips.
            var layer = layers.Find(layer =>
                layer.Sprite.Texture == quad.Texture && Holds(layer.Sprite.Region, quad.Region));
            // Neighbouring quads of one layer count once, but a layer that returns after another
            // is listed again and fails the comparison below.
            if (layer.Sprite is not null && (drawn.Count == 0 || drawn[^1] != (layer.Painter, layer.Name)))
                drawn.Add((layer.Painter, layer.Name));
        }

        var painter = Assert.Single(drawn.Select(layer => layer.Painter).Distinct());
        Assert.Equal(painter.LayersBackToFront, drawn.Select(layer => layer.Name));
    }

    private static bool Holds(Rect outer, Rect inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && inner.Max.X <= outer.Max.X
        && inner.Max.Y <= outer.Max.Y;
}
