using Tamberlow.Game.Tests.Npc;

namespace Tamberlow.Game.Tests.UI;

/// <summary>Nothing that the game draws over the level hides the hero, and nothing of play lies over a pause.</summary>
public sealed class CoverTests
{
    private const float MostlySeen = 0.98f;

    // The first signs teach running and jumping where the hero stands right under them; the dash sign stands in a
    // narrow run of thorns.
    [Theory]
    [InlineData(1, 1, 10, GameDifficulty.StoryNormal)]
    [InlineData(1, 1, 24, GameDifficulty.StoryNormal)]
    [InlineData(1, 7, 29, GameDifficulty.StoryNormal)]
    [InlineData(1, 1, 24, GameDifficulty.Hard)]
    public void AHeroStandingAtAControlSignIsSeenWholeUnderIt(int world, int level, float x, GameDifficulty difficulty)
    {
        using var game = GameRun.Boot(new GameSetup { Difficulty = difficulty }).StartLevel(world, level);
        var sign = game.FindAll<ShowUIOnColliderTrigger>().MinBy(sign => MathF.Abs(sign.SceneObject.Position.X - x))!;
        game.MoveHero(sign.SceneObject.Position + new Vector2(0.3f, 0.5f)).Run(1.5f);

        Assert.InRange(game.HeroSeen(), MostlySeen, 1);
    }

    // The arena holds the camera still and wide, so the hero often stands right where the toast comes up.
    [Fact]
    public void FightIsAnnouncedWithoutHidingTheHeroInAnArenaWithAFixedView()
    {
        using var game = GameRun.Boot().StartLevel(2, 8, new Vector2(85, 7));
        var toast = UIMessagePopupBar.Me;
        game.Hold("Move Horizontal")
            .RunUntil(() => toast.MessageText.Value == "Fight!" && toast.Require<CanvasGroup>().Alpha == 1, "Fight!")
            .ReleaseAll().Run(1.2f);

        Assert.Equal((1, "Fight!"), (toast.Require<CanvasGroup>().Alpha, toast.MessageText.Value));
        Assert.InRange(game.HeroSeen(), MostlySeen, 1);
    }

    // Wherever else the view leaves the hero low, as by the bottom of a level, a toast such as a secret's gives way.
    [Fact]
    public void AToastThinsWhileTheHeroIsBehindIt()
    {
        using var game = GameRun.Boot().StartLevel("Fixtures/Corridor");
        var toast = UIMessagePopupBar.Me;
        var bar = toast.MessageRectTransform.Require<CanvasGroup>();
        toast.ShowMessageText("Secret Area!");
        for (var frame = 0; frame < 30; frame++)
        {
            var middle = toast.MessageRectTransform.ScreenRect.Center;
            Assert.True(Matrix3x2.Invert(Camera.Main!.WorldToScreenMatrix, out var toWorld));
            game.MoveHero(Vector2.Transform(middle, toWorld).AddY(-0.75f)).Step();
        }

        Assert.Equal(("Secret Area!", 1), (toast.MessageText.Value, toast.Require<CanvasGroup>().Alpha));
        Assert.Equal(0.25f, bar.Alpha, 0.01f);
        Assert.InRange(game.HeroSeen(), MostlySeen, 1);
    }

    // The level's banner comes up at its start wherever the hero is, and a view stopped by the top of the level can
    // leave him right under it. It gives way as a toast does, and still fades out on time.
    [Fact]
    public void TheLevelsBannerThinsWhileTheHeroIsBehindItAndStillLeavesOnTime()
    {
        using var game = GameRun.Boot().StartLevel(1, 1);
        var hud = game.FindAll<UIGameHUD>().Single();
        var banner = hud.GameMessagePopupContainerCanvasGroup;
        var ribbon = hud.GameMessageText.SceneObject.Parent!.Require<CanvasGroup>();
        game.RunUntil(() => hud.GameMessagePopupContainer.ActiveSelf && banner.Alpha == 1, "the level's banner");
        var shown = Clock.RealTime;
        for (var frame = 0; frame < 20; frame++)
        {
            var middle = ribbon.Require<UiRect>().ScreenRect.Center;
            Assert.True(Matrix3x2.Invert(Camera.Main!.WorldToScreenMatrix, out var toWorld));
            game.MoveHero(Vector2.Transform(middle, toWorld).AddY(-0.75f)).Step();
        }

        Assert.Equal(("Level 1", 1), (hud.GameMessageText.Value, banner.Alpha));
        Assert.Equal(0.25f, ribbon.Alpha, 0.01f);
        Assert.InRange(game.HeroSeen(), MostlySeen, 1);

        var faded = false;
        game.RunUntil(() =>
        {
            faded |= banner.Alpha is > 0 and < 1;
            return !hud.GameMessagePopupContainer.ActiveSelf;
        }, "the banner to go");
        Assert.True(faded, "The banner went without fading out.");
        Assert.InRange(Clock.RealTime - shown, 2 + Tween.FadeSeconds, 2 + Tween.FadeSeconds + 0.1f);
    }

    // In the mines a skeleton's swing used to bury the hero under its arc, so that he could not be seen taking the blow.
    [Fact]
    public void AFoesSwingIsDrawnUnderTheHeroThatItIsAimedAt()
    {
        using var game = Bout.Start().ShieldHero();
        game.Foe("Skeleton.Miner", 1.5f);
        bool IsSwungOverTheHero() => game.FindAll<ParticleEmitter>().Exists(arc => arc.SceneObject.Name.Contains("Slash")
            && arc.Bounds.Overlaps(HeroArea(game)));

        game.RunUntil(IsSwungOverTheHero, "the skeleton's swing");

        Assert.InRange(game.HeroSeen(), MostlySeen, 1);
    }

    // A blow's number and the mana that it costs float up over a foe's bubble, not through what he says.
    [Fact]
    public void NumbersAndCountsFloatUpClearOfAFoesSpeechBubble()
    {
        using var game = Bout.Start().ShieldHero();
        var foe = game.Foe("Skeleton.Miner", 3);
        var emotes = foe.NpcEntityEmotes;
        game.RunUntil(() => emotes.SetEmoteText(["Is that all you've got?"]), "the foe to speak");
        var bubble = emotes.EmoteImage!;

        game.Hit(foe, 12, AttackTypes.Melee);
        UIScreenBase<UIGameHUD>.Me.ShowManaText(-3, bubble.Bounds.Center.AddY(-1));
        var seen = 0;
        for (var frame = 0; frame < 60 && bubble.IsLive; frame++)
        {
            game.Step();
            var floating = game.FindAll<UIDamageText>().Select(number => number.Text.Bounds)
                .Concat(game.FindAll<CoinText>().SelectMany(count => (Rect[])[count.Image.Bounds, count.Text.Bounds]))
                .ToList();
            seen += floating.Count;
            Assert.DoesNotContain(floating, area => area.Overlaps(bubble.Bounds));
        }

        Assert.True(seen > 60, "The numbers never floated up beside the bubble.");
    }

    [Fact]
    public void ThePausePopupLiesOverTheWizardsSpeechBar()
    {
        using var game = GameRun.Boot().StartLevel(1, 1, new Vector2(20, 5));
        var bar = UICharacterDialogBar.Me.Require<Canvas>();
        game.RunUntil(() => bar.Require<CanvasGroup>().Alpha == 1, "the wizard's first words");
        game.Press(Key.Escape).Run(0.5f);

        var spoken = game.Host.Render();
        bar.Enabled = false;
        var silent = game.Host.Render();
        bar.Enabled = true;

        var popup = game.FindAll<UIGameHUD>().Single().GamePausePopupRectTransform.SceneObject;
        // Inside their rims: the frame's round corners and the ribbon's tails let the dimmed bar through, as they should.
        var frame = popup.Require<UiRect>().ScreenRect.Grown(-8);
        var title = popup.Child("Title")!.Require<UiRect>().ScreenRect;
        var ribbon = new Rect(title.Min + new Vector2(24, 6), title.Max - new Vector2(24, 6));
        Assert.Equal((0, 0), (HeroCover.ChangedPixels(spoken, silent, frame), HeroCover.ChangedPixels(spoken, silent, ribbon)));
    }

    private static Rect HeroArea(GameRun game) =>
        game.Hero.GetAllInChildren<SpriteRenderer>().Select(sprite => sprite.Bounds).Aggregate((a, b) => a.Union(b));

}
