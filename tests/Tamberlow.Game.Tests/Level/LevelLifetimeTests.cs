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

    // Kept out of the test's own frame, so that no local holds on to a tile map.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Remember(GameRun game, List<WeakReference> left) =>
        left.AddRange(game.FindAll<TileMapRenderer>().Select(map => new WeakReference(map)));
}
