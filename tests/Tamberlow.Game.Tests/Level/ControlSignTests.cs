/*
 * Checks the signs of level 1-1: which control glyphs are switched on for a desktop or a phone,
 * and how the sign about secrets makes its entrance. Each test boots and disposes its own run, and
 * moves the hero by placing him rather than by walking.
 */
namespace Tamberlow.Game.Tests.Level;

/// <summary>The signs of the first level, as a player meets them on a computer and on a phone.</summary>
public sealed class ControlSignTests
{
    [Theory]
    [InlineData(DeviceTarget.Desktop, "Key Pad")]
    [InlineData(DeviceTarget.Phone, "Touch")]
    public void EachControlSignShowsTheControlsOfTheDeviceInHand(DeviceTarget target, string shown)
    {
        using var game = GameRun.Boot(new GameSetup { Target = target }).StartLevel(1, 1);
        game.Step(2);

        var rows = game.FindAll<RowLayout>().Where(row => row.SceneObject.Parent?.Name == "Glyphs").ToList();
        Assert.Equal(4, rows.Count);
        // "Key Pad" splits into two names, so on a desktop exactly those two glyphs must be active
        // in each row, in that order.
        Assert.All(rows, row => Assert.Equal(
            shown.Split(' '),
            row.SceneObject.Children.Where(glyph => glyph.ActiveSelf).Select(glyph => glyph.Name)));
    }

    [Fact]
    public void TheSignAboutSecretsAppearsInAPuffOfSmokeAndChimesOnlyTheFirstTime()
    {
        using var game = GameRun.Boot().StartLevel(1, 1);
        var sign = game.FindAll<ShowUIOnColliderTrigger>().Single(sign => sign.PlayVfxOnShow).SceneObject;
        var away = game.Hero.Position;
        bool IsSmoking() => game.FindAll<ParticleEmitter>().Exists(smoke =>
            smoke.SceneObject.IsActive && smoke.SceneObject.Path.Contains("Explosion_Smoke_Crate", StringComparison.Ordinal));

        Assert.False(IsSmoking());
        game.MoveHero(sign.Position).Run(0.2f);
        Assert.True(IsSmoking());

        // Leaves for a second before returning, so the sound count covers two separate visits.
        game.MoveHero(away).Run(1).MoveHero(sign.Position).Run(1);
        Assert.Equal(1, game.Sounds.Count(sound => sound == "SecretRevealed"));
    }
}
