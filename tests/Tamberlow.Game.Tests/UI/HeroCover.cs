namespace Tamberlow.Game.Tests.UI;

/// <summary>What lies over the hero in a drawn frame, told by its pixels.</summary>
internal static class HeroCover
{
    /// <summary>
    /// How much of the hero a player sees: the pixels that change when he is taken out of the frame, against those that
    /// would change with no interface and no effect over him. Something thinned over him still lets him through.
    /// </summary>
    public static float HeroSeen(this GameRun game)
    {
        var seen = HeroPixels(game);
        var covers = Covers(game);
        covers.ForEach(cover => cover.Enabled = false);
        var bare = HeroPixels(game);
        covers.ForEach(cover => cover.Enabled = true);
        Assert.True(bare > 100, $"Only {bare} pixels of the hero are in view.");
        return seen / (float)bare;
    }

    /// <summary>How many pixels of the area differ between two frames of one size.</summary>
    public static int ChangedPixels(Texture before, Texture after, Rect area)
    {
        var changed = 0;
        for (var y = Math.Max(0, (int)area.Min.Y); y < Math.Min(before.Height, (int)area.Max.Y); y++)
        {
            for (var x = Math.Max(0, (int)area.Min.X); x < Math.Min(before.Width, (int)area.Max.X); x++)
            {
                var at = ((y * before.Width) + x) * 4;
                changed += before.Pixels.AsSpan(at, 4).SequenceEqual(after.Pixels.AsSpan(at, 4)) ? 0 : 1;
            }
        }

        return changed;
    }

    private static int HeroPixels(GameRun game)
    {
        var with = game.Host.Render();
        var sprites = game.Hero.GetAllInChildren<SpriteRenderer>().Select(sprite => (sprite, sprite.Color)).ToList();
        sprites.ForEach(part => part.sprite.Color = part.Color.WithAlpha(0));
        var without = game.Host.Render();
        sprites.ForEach(part => part.sprite.Color = part.Color);
        return ChangedPixels(with, without, new Rect(Vector2.Zero, new Vector2(with.Width, with.Height)));
    }

    // Every canvas, and whatever is drawn on the layers of effects and words in the level, but the hero's own.
    private static List<Renderer> Covers(GameRun game)
    {
        var lowest = Layers.SortingIndex("Effects");
        return game.FindAll<Renderer>().FindAll(renderer => renderer.Enabled
            && !renderer.SceneObject.IsWithin(game.Hero.SceneObject)
            && (renderer is Canvas || Layers.SortingIndex(renderer.SortingLayer) >= lowest));
    }
}
