/*
 * Tries out the fittings of a level one at a time: springs, bushes, portals, signs, false walls,
 * the wizard and the exit. Most tests load a small fixture level with Enter, bring the hero to the
 * object by input, and read the outcome from scene state, sounds or toasts. The test of the first
 * level's sign boots a separate run instead. Many waits carry a limit in seconds, which makes the
 * timing part of what is checked.
 */
using Tamberlow.Game.Tests.UI;

namespace Tamberlow.Game.Tests.Level;

/// <summary>Springs, portals, signs, secrets and the talking wizard.</summary>
public sealed class FurnitureTests : ProvingGround
{
    [Fact]
    public void ASpringThrowsTheHeroFarHigherThanHeJumps()
    {
        Enter("SpringAndPit").Hold(Sideways, -1).RunUntil(() => Game.Sounds.Contains("SpringWood"), "the spring");
        // All input is released as the spring sounds, so the height must come from the spring and
        // not from a jump.
        Game.ReleaseAll().RunUntil(() => Hero.Position.Y > 12, "the top of the flight", seconds: 1.5f);
    }

    [Fact]
    public void ABushSwaysAsTheHeroBrushesThroughAndThenSettles()
    {
        var bush = Enter("Bush").Find<BushAnimation>().SceneObject;
        // The key stays held for the two further seconds, so the hero keeps walking while the bush
        // swings back to rest.
        Game.Hold(Sideways).RunUntil(() => bush.Rotation < -8, "the bush to bend", seconds: 1).Run(2);

        Assert.Equal(0, bush.Rotation, 0.5f);
    }

    // Pixel art turned freely breaks into pixels of mixed sizes, so each world's bush sways from poses painted leaning.
    [Fact]
    public void EveryWorldsBushSwaysFromPosesPaintedAtItsAnglesAndIsNeverTurnedFreely()
    {
        Enter("Bushes").Hold(Sideways);
        var bushes = Game.FindAll<BushAnimation>().ConvertAll(bush => bush.Require<SpriteRenderer>());
        // Sorted by sprite key, so the keys can be compared directly with the list from Bush.1 to
        // Bush.4.
        var farthest = new SortedDictionary<string, float>();
        var freely = new SortedSet<string>();
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            foreach (var bush in bushes)
            {
                var (degrees, turned) = bush.Turning;
                string key = bush.Sprite!.Key;
                // Keeps the widest lean in either direction: a first sighting starts from 0, and
                // -11 after 8 gives 11.
                farthest[key] = MathF.Max(farthest.GetValueOrDefault(key), MathF.Abs(degrees));
                // A single frame of free turning is enough to put the bush on the list and fail
                // the test.
                if (turned != 0)
                    freely.Add(key);
            }

            Game.Step();
        }

        Assert.Equal([.. Enumerable.Range(1, 4).Select(world => $"Mechanisms/Bush.{world}")], farthest.Keys);
        Assert.All(farthest.Values, degrees => Assert.InRange(degrees, 10, 14));
        Assert.Empty(freely);
    }

    [Fact]
    public void APortalTakesARunningHeroAndItsPartnerRestsBeforeItSendsHimBack()
    {
        Enter("Portals").Hold(Sideways).RunUntil(() => Game.Sounds.Contains("Portal"), "the portal", seconds: 1);
        Assert.Equal(15.5f, Hero.Position.X, 0.3f);

        // With no input he must still be at the far portal after 1.4 seconds and back at the first
        // within another 0.5, which brackets the partner's rest.
        Game.ReleaseAll().Run(1.4f);
        Assert.True(Hero.Position.X > 15);
        Game.RunUntil(() => Hero.Position.X < 8, "the way back", seconds: 0.5f);
    }

    // The key cap is part of the note: it shows with it, and names the key of the device in hand.
    [Theory]
    [InlineData(DeviceTarget.Desktop, GameDifficulty.StoryNormal, "Swing your sword", "X")]
    [InlineData(DeviceTarget.Phone, GameDifficulty.StoryNormal, "Tap the", "Touch")]
    [InlineData(DeviceTarget.Desktop, GameDifficulty.Hard, null, null)]
    [InlineData(DeviceTarget.Desktop, GameDifficulty.Casual, null, null)]
    public void ASignWordsItsHintAndNamesItsKeyForTheDeviceAndOnlyOnStory(
        DeviceTarget target, GameDifficulty difficulty, string? words, string? key)
    {
        Enter("Sign", new GameSetup { Target = target, Difficulty = difficulty });
        var sign = Game.Find<ShowUIOnColliderTrigger>();
        List<Text> Shown() => [.. Game.VisibleTexts().Where(text => text.SceneObject.IsWithin(sign.SceneObject))];
        // Null means that the player sees no cap, whether the hint is inactive or merely hidden;
        // otherwise the touch icon takes precedence over the key label.
        string? Cap()
        {
            var hint = sign.GetAllInChildren<UIBindingHint>().Find(hint => hint.SceneObject.IsActive);
            return hint is null || !PlayerEyes.IsShown(hint.SceneObject) ? null
                : hint.TouchIcon.IsActive ? "Touch" : hint.Label.Value;
        }

        Assert.Null(Cap());
        WalkTo(7.5f);
        // Difficulties without hints must show no text at all. Elsewhere the cap's own text under
        // Keys is left out, so that Single finds just the wording.
        if (words is null)
            Assert.Empty(Shown());
        else
            Assert.StartsWith(words, Shown().Single(text => !text.SceneObject.Path.Contains("/Keys/")).Value);
        Assert.Equal(key, Cap());

        WalkTo(13).Run(0.5f);
        Assert.Equal((0, null), (Shown().Count, Cap()));
    }

    [Fact]
    public void TheFirstLevelsSignAboutSecretsAppearsInAPuffOfSmokeAndChimesOnlyTheFirstTime()
    {
        using var game = GameRun.Boot().StartLevel(1, 1);
        var sign = game.FindAll<ShowUIOnColliderTrigger>().Single(sign => sign.PlayVfxOnShow).SceneObject;
        var away = game.Hero.Position;
        bool IsSmoking() => game.FindAll<ParticleEmitter>().Exists(smoke => smoke.SceneObject.IsActive
            && smoke.SceneObject.Path.Contains("Explosion_Smoke_Crate", StringComparison.Ordinal));

        // Ruling out smoke beforehand ties the smoke seen later to the sign's appearance.
        Assert.False(IsSmoking());
        game.MoveHero(sign.Position).Run(0.2f);
        Assert.True(IsSmoking());

        game.MoveHero(away).Run(1).MoveHero(sign.Position).Run(1);
        Assert.Equal(1, game.Sounds.Count(sound => sound == "SecretRevealed"));
    }

    [Fact]
    public void ASignsPanelThinsOutWhileTheHeroJumpsInFrontOfItAndComesBackWhenHeLands()
    {
        Enter("Sign");
        WalkTo(7.5f).Run(0.5f);
        var panel = Game.Find<ShowUIOnColliderTrigger>().SceneObject.Child("UI/Panel")!.Require<CanvasGroup>();
        Assert.Equal(1, panel.Alpha);

        Game.Hold("Jump").RunUntil(() => panel.Alpha <= 0.25f, "the panel to give way", seconds: 1);
        Game.Release("Jump").RunUntil(() => panel.Alpha == 1, "the panel to come back", seconds: 2);
        // The left argument is evaluated first, so this compares his height as the panel came back
        // with his height a second later: he had already landed.
        Assert.Equal(Hero.Position.Y, Game.Run(1).Hero.Position.Y, 0.01f);
    }

    [Fact]
    public void AFalseWallFadesAndIsAnnouncedOnceAndSoIsThePassageBehindIt()
    {
        var cover = Enter("Secret").Find<SecretRevealer>().SecretTilemap!;
        WalkTo(5.3f);
        Assert.Equal(1, cover.Color.A);

        WalkTo(8);
        Assert.Equal((0, "Secret Area!"), (cover.Color.A, Toast));
        // Goes deeper in, out again and back in. The total of two sounds is one for the wall and
        // one for the passage, with none for the second visit.
        foreach (float x in (float[])[15, 3, 15])
            WalkTo(x);
        Assert.Equal(2, Game.Sounds.Count(sound => sound == "SecretRevealed"));
    }

    [Fact]
    public void TheWizardStepsThroughHisSentencesAndOneWithNoneStaysSilent()
    {
        Enter("Wizard");
        WalkTo(6.5f).Run(1);
        var bar = UICharacterDialogBar.Me;
        List<string> counts = [];
        // The count is read before each strike. The first strike moves on to 2/2, the next two
        // leave it there, and the fourth starts over at 1/2.
        for (int step = 0; step < 5; step++)
        {
            counts.Add(bar.SentenceCountText.Value);
            Strike();
        }

        Assert.Equal(["1/2", "2/2", "2/2", "2/2", "1/2"], counts);
        WalkTo(15).Run(1);
        Assert.Equal((0, false), (bar.Require<CanvasGroup>().Alpha, Hero.IsInCharacterDialogArea));
    }

    [Fact]
    public void TheWizardsWordsDoNotOutlastAHeroWhoDiesListening()
    {
        Enter("Wizard");
        WalkTo(6.5f).Run(1);
        Hero.Health.Kill();
        // Restarting while the words are still up shows whether the dialog bar, which is reached
        // through a static instance, is cleared for the new attempt.
        Game.Choose("Restart").Run(1);

        Assert.Equal(0, UICharacterDialogBar.Me.Require<CanvasGroup>().Alpha);
    }

    [Fact]
    public void AnExitReachedWhileTheGameStandsStillFiresOnceItRunsAgain()
    {
        Enter("Exit");
        GameManager.Me.SetIsGameActive(false);
        // The hero is put on the exit while the game is inactive and is not moved again, so the
        // win must come from his still standing there when play resumes.
        Game.MoveHero(Game.Find<LevelExit>().Position).Run(0.5f);
        Assert.False(GameManager.Me.IsLevelWon);

        GameManager.Me.SetIsGameActive(true);
        Game.RunUntil(() => Game.Screen == UIScreen.GameOver, "the results");
    }
}
