namespace Tamberlow.Game.Tests.Npc;

/// <summary>A foe that flies through rock is seen there, so that no hit comes from nothing.</summary>
public sealed class ThroughRockTests
{
    private static readonly Vector2 CellarSpot = new(9.5f, 1);

    /// <summary>
    /// The foe wakes in the cellar under the hero and comes straight up through the floor. What the eye sees of it is
    /// the count of pixels that change when its sprites are left out of the frame: deep in the rock, it must show at
    /// least half as much as it did in the open cellar.
    /// </summary>
    [Theory]
    [InlineData("Bat.Frost", "Cellar")]
    [InlineData("Bat.Frost", "Cellar.Blocks")]
    [InlineData("Wraith.Reaper", "Cellar")]
    public void AFoeComingUpThroughTheFloorIsSeenInTheRock(string name, string level)
    {
        using var game = GameRun.Boot(new GameSetup { Width = 640, Height = 360 }).StartLevel("Fixtures/Npc." + level);
        var foe = game.Spawn("Enemies/" + name, CellarSpot);
        var sprites = foe.GetAllInChildren<SpriteRenderer>().FindAll(sprite => sprite.IsLive && sprite.Sprite != null);
        game.Step();
        int inTheOpen = Shown(game, sprites);

        // The floor's rock fills 4 to 7.
        game.RunUntil(() => Drawn(sprites).Center.Y > 5.5f, "the foe to come up into the floor", seconds: 5);
        int inTheRock = Shown(game, sprites);

        Assert.True(inTheOpen > 100, $"only {inTheOpen} pixels of the foe show in the open");
        Assert.True(inTheRock * 2 >= inTheOpen, $"{inTheRock} pixels of the foe show in the rock, {inTheOpen} in the open");
    }

    /// <summary>The officers' quarters of the Ice Barracks, over the hall where a chasing bat once waited unseen.</summary>
    [Theory]
    [InlineData(119.5f)]
    [InlineData(125)]
    public void AHeroStandingInTheIceBarracksQuartersIsNotHitFromBelow(float x)
    {
        using var game = GameRun.Boot().StartLevel(4, 5, new Vector2(x, 25));

        game.Run(4);

        Assert.True(game.Hero.Health.HasMaxHealth(), $"the hero has {game.Hero.Health.Health} health left");
    }

    private static Rect Drawn(List<SpriteRenderer> sprites) =>
        sprites.Select(sprite => sprite.Bounds).Aggregate((all, next) => all.Union(next));

    private static int Shown(GameRun game, List<SpriteRenderer> sprites)
    {
        byte[] with = [.. game.Host.Render().Pixels];
        sprites.ForEach(sprite => sprite.Enabled = false);
        byte[] without = game.Host.Render().Pixels;
        sprites.ForEach(sprite => sprite.Enabled = true);

        int shown = 0;
        for (int i = 0; i < with.Length; i += 4)
        {
            if (with.AsSpan(i, 4).SequenceEqual(without.AsSpan(i, 4)) is false)
                shown++;
        }

        return shown;
    }
}
