/*
 * Checks the helpers used for taking pictures of the game: staged scenes, the changer of the
 * hero's skin and the grid drawn over a level's rooms. The scene tests spawn a prefab into a
 * booted game, let it run so that its helpers do their work, then inspect sprites, clips and
 * texts. The grid test needs no game and builds its few objects on a bare host.
 */
namespace Tamberlow.Game.Tests.Services;

public sealed class CaptureToolTests
{
    [Fact]
    public void TheStagedSceneFreezesItsCastInCostumeAndFillsItsCounters()
    {
        using var game = GameRun.Boot().Expect("Deleting Framing.");
        var scene = game.Host.Spawn("Capture/Ambush");
        game.Run(2);

        var foes = scene.GetAllInChildren<NpcScreenshotSceneHelper>();
        Assert.NotEmpty(foes);
        Assert.All(foes, foe =>
        {
            Assert.Equal(foe.Animation, foe.Animator.CurrentClip?.Name);
            // Two seconds have passed, so a clip that was still playing would have moved off its
            // pause point. Times are compared to three decimals.
            Assert.Equal(foe.AnimationPauseNormalizedTime, foe.Animator.NormalizedTime, 3);
        });
        var heroSprites = scene.GetInChildren<PlayerScreenshotSceneHelper>()!.SceneObject
            .GetAllInChildren<SpriteRenderer>().Select(part => part.Sprite?.Key).ToList();
        Assert.Contains("Hero/Knight Head", heroSprites);
        Assert.Contains("Weapons/EmberBlade", heroSprites);
        var counters = scene.GetAllInChildren<Text>().Select(text => text.Value);
        // The counters are joined with spaces in the order found: a bare number, one out of 12 and
        // one out of 20. An unfilled counter breaks the pattern.
        Assert.Matches(@"^\d+ \d+/12 \d+/20$", string.Join(' ', counters));
        Assert.Null(scene.GetInChildren<ScreenCaptureBehavior>());
        Assert.False(scene.Child("Rooms")!.ActiveSelf);
    }

    [Fact]
    public void TheSkinChangerDressesAPlayableHero()
    {
        using var game = GameRun.Boot().StartLevel("Fixtures/Vault");
        var changer = new SceneObject("Wardrobe").Add<PlayerSkinChanger>();
        (changer.Skin, changer.PlayerGo) = ("Skin.Pirate", game.Hero.SceneObject);
        // Skin and hero are set after the component was added, and the steps give the changer time
        // to act on them.
        game.Step(2);
        Assert.Contains(game.FindAll<SpriteRenderer>(), part => part.Sprite?.Key == "Hero/Pirate Head");
    }

    [Fact]
    public void TheWardrobeSceneDressesItsPlayableHeroAsItStarts()
    {
        using var game = GameRun.Boot();
        var scene = game.Host.Spawn("Capture/Wardrobe");
        game.Run(2);

        var hero = scene.GetInChildren<PlayerEntity>()!.SceneObject;
        Assert.Contains(hero.GetAllInChildren<SpriteRenderer>(), part => part.Sprite?.Key == "Hero/Pirate Head");
    }

    [Fact]
    public void TheRoomGridRunsRightAndDownAndIsDrawnOnlyOnceRevealed()
    {
        using var host = new HeadlessHost(WorkingCopy.Library());
        new SceneObject("Camera").Add<Camera>().OrthoSize = 30;
        var grid = new SceneObject("Grid").Add<LevelGridVisualizer>();
        (grid.NumRoomX, grid.NumRoomY, grid.OffsetXRooms, grid.NumDivisions) = (2, 3, 1, 1);
        // Counts the quads whose red is below full, which is how the lines are told from anything
        // white. The frame is built anew on each call.
        int GreyLines() => host.Stage.Service<DrawSystem>().Build().Quads.ToArray().Count(quad => quad.Color.R < 1);
        Assert.Equal(0, GreyLines());

        grid.Reveal();
        // Two rooms of 12 across make 24, and the offset of one room starts them at x 12. Three
        // rooms of 8 run down from 0 to -24.
        Assert.Equal(new Rect(12, -24, 24, 24), grid.Bounds);
        // Two by three rooms make six with ten lines each, 60 in all.
        Assert.Equal(6 * (2 + 4 * 2), GreyLines());
    }
}
