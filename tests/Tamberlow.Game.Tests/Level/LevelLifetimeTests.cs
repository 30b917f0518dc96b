using System.Runtime.CompilerServices;
using Tamberlow.Engine.Tiles;

namespace Tamberlow.Game.Tests.Level;

public sealed class LevelLifetimeTests
{
    /// <summary>
    /// Foes, the hero and the physics outlive a level, and whatever their last rays and searches met must not come
    /// with them: a tile map held that way keeps its whole grid of sprites.
    /// </summary>
    [Fact]
    public void NoTileMapOfALevelFoughtThroughOutlivesIt()
    {
        using var game = GameRun.Boot();
        var left = new List<WeakReference>();
        for (int level = 1; level <= 3; level++)
        {
            game.Open("MainMenu").StartLevel(1, level).Hold("Move Horizontal");
            for (int blow = 0; blow < 8; blow++)
                game.Tap("Attack").Run(0.5f);
            game.ReleaseAll();
            Remember(game, left);
        }

        game.Open("MainMenu").Run(1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, left.Count(map => map.IsAlive));
    }

    /// <summary>
    /// The menus' scenery is a world's tiles and backdrop of its own. A level that begins after a return to the menus,
    /// in the world just played, lets it go as its first frame shows, as a level of a new world does.
    /// </summary>
    [Fact]
    public void ALevelLetsGoOfTheMenusPicturesAsItBegins()
    {
        using var game = GameRun.Boot();
        var draws = Stage.Current.Service<DrawSystem>();
        foreach (int level in new[] { 1, 2 })
        {
            game.Open("MainMenu");
            draws.Build();
            game.StartLevel(2, level);
            Assert.True(draws.Build().LetsGoOfUnseen, $"2-{level}");
        }
    }

    // Kept out of the test's own frame, so that no local holds on to a tile map.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Remember(GameRun game, List<WeakReference> left) =>
        left.AddRange(game.FindAll<TileMapRenderer>().Select(map => new WeakReference(map)));
}
