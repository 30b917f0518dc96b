/*
 * Checks what the player sees of the hero's state: the health and mana bars, the floating texts
 * and his glow. Each test starts a practice level, causes a change and reads the interface objects
 * after a set time, since some react at once and others are animated.
 */
using static Tamberlow.Game.Tests.Hero.Practice;

namespace Tamberlow.Game.Tests.Hero;

public sealed class HeroFeedbackTests
{
    [Fact]
    public void TheHealthBarDropsAtOnceAndItsTrailFollowsAfterAPause()
    {
        using var game = Start();
        var block = game.Find<UIPlayerStats>();
        var (bar, trail) = (block.PlayerHealthBarRectTransform, block.PlayerHealthBarDamageRectTransform);
        var full = bar.Size.X;

        game.Hurt(30);
        game.Run(0.4f);
        Assert.Equal(0.7f * full, bar.Size.X, Near);
        // The trail must still be full after 0.4 seconds; 1.4 seconds later it has caught up with
        // the bar at 70%.
        Assert.Equal(full, trail.Size.X, Near);

        game.Run(1.4f);
        Assert.Equal(0.7f * full, trail.Size.X, 0.2f);
    }

    [Fact]
    public void TheManaBarWarnsWhenThereIsTooLittleForASpecial()
    {
        using var game = Start();
        var (combat, block) = (game.Hero.PlayerEntityCombat, game.Find<UIPlayerManaBar>());

        combat.RemoveMana(combat.Mana - 5);
        // Exactly 5 mana still pays for a special, so the warning starts only at 4.
        Assert.Equal(block.NormalSprite, block.ManaBarImage.Sprite);

        combat.RemoveMana(1);
        Assert.Equal(block.ManaLowSprite, block.ManaBarImage.Sprite);
        Assert.Contains("-1", game.Step(3).FloatingTexts);
    }

    [Fact]
    public void AnInfoTextRisesLeavesAndComesBackInItsPlainColour()
    {
        using var game = Start();

        Utils.ShowInfoText(game.Hero.Position, "Burning", Color.Red, Color.Red);
        var info = game.Step(3).Find<UIInfoText>();
        Assert.Equal(Color.Red, info.Text.Color);
        Assert.True(game.Run(0.85f).Find<UIInfoText>().Position.Y > Floor + 1);
        Assert.Empty(game.Run(0.2f).FindAll<UIInfoText>());

        Utils.ShowInfoText(game.Hero.Position, "Dodged!");
        // The object held from the first message now carries the second text, so it was reused.
        // Its red must therefore be reset when no colour is given.
        Assert.Equal(("Dodged!", Color.White), (info.Text.Value, game.Step().Find<UIInfoText>().Text.Color));
    }

    /// <summary>
    /// The same level is loaded in both cases, so only the world number can make the difference.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void HeGlowsOnlyInADarkWorld(int world, bool glows)
    {
        using var game = GameRun.Boot().StartLevel(PracticeLevel, world: world);

        Assert.Equal(glows, game.Hero.PlayerEntityView.GlowSpriteGo!.IsActive);
    }
}
