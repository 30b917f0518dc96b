/*
 * Plays out fights and speech between the hero and single enemies in small fixture levels. A test
 * starts a game through Bout, puts a foe down at a distance from the hero's spot, lets time pass
 * with Step, Run or RunUntil, and then inspects health, state or bounds. Fights that go on for
 * long shield the hero, so that his death can't end them early. The speech tests clear the idle
 * texts and wait 2.1 seconds first, because a new foe does not speak before that.
 */
namespace Tamberlow.Game.Tests.Npc;

public sealed class EnemyFightTests
{
    /// <summary>
    /// Every name here goes through both theories below, so an enemy added to the list must be able
    /// to hurt an idle hero and also drop loot.
    /// </summary>
    private static readonly string[] Catalogue =
    [
        "ZombieBig.Walk.BackAndForth", "ZombieBig.Level.1", "ZombieBig.Level.2", "ZombieBig.Level.3", "ZombieBig.Rogue",
        "ZombieBig.Mage", "Slime.Moss", "Slime.Drip",
        "Skeleton.Miner", "Skeleton.Rattler", "Mage.Crystal", "Bat.Cave", "Bat.Blood",
        "Guard.Halberdier", "Guard.Arbalist", "Guard.Duellist", "Guard.Gunner", "Guard.Knight", "Slime.Magma",
        "Wraith.Reaper", "Wraith.Banshee", "Wraith.Hailer", "Elite.Stalker", "Elite.Guard", "Bat.Frost", "Slime.Frost",
    ];

    public static TheoryData<string> Foes => [.. Catalogue];

    [Theory]
    [MemberData(nameof(Foes))]
    public void FindsAndHurtsAnIdleHero(string name)
    {
        using var game = Bout.Start();

        // A cave bat never leaves its spot, so it has to hang over his head.
        game.Spawn("Enemies/" + name, Bout.HeroSpot + (name == "Bat.Cave" ? new Vector2(0, 2) : new Vector2(7, 0)));

        // The hero gets no input at all, so the foe has to find him and land a blow by itself
        // within 15 seconds.
        game.RunUntil(game.IsHeroHurt, "the hero to be hurt", seconds: 15);
    }

    [Theory]
    [MemberData(nameof(Foes))]
    public void FallsToTheSwordAndLeavesLootThatReachesTheHero(string name)
    {
        using var game = Bout.Start().ShieldHero();
        // Asks for the base Entity, because the catalogue also holds foes that are not an
        // NpcEntity. Those are expected to leave no ragdoll.
        var foe = game.Foe<Entity>(name, 7);

        game.Slay(foe);
        game.Step(5);

        Assert.NotEmpty(game.FindAll<PickableEntity>());
        Assert.Equal(foe is NpcEntity ? 1 : 0, game.FindAll<RagdollEntity>().Count);
        // Only loot that is still flagged to fly to the hero counts as under way; items without
        // the flag may stay where they are.
        game.RunUntil(() => !game.FindAll<PickableEntity>().Exists(item => item.MoveToPlayer), "the loot to reach him");
    }

    [Fact]
    public void ABlowInTheWindUpStunsAndTheAttackNeverLands()
    {
        using var game = Bout.Start();
        var foe = game.Foe("Guard.Halberdier", 1.6f);
        // Taken before the blow, as the reference for the stunned face and for the return to
        // normal.
        var normalHead = foe.NpcEntityAnimationHelper.HeadNormal;

        // Waiting for the parry window puts the blow inside the wind-up. The 1.5 seconds after it
        // leave time for the attack to land if it had not been broken off.
        game.RunUntil(() => foe.Combat.IsInParryWindow, "the wind-up").Tap("Attack").Run(1.5f);

        Assert.True(foe.Combat.IsStunned);
        Assert.NotEqual(normalHead, foe.NpcEntityAnimationHelper.HeadSpriteRenderer!.Sprite);
        Assert.False(game.IsHeroHurt());

        // Shows that the guard was in reach all along, so it was the stun that spared the hero.
        game.RunUntil(game.IsHeroHurt, "the guard to recover and strike");
        Assert.Equal(normalHead, foe.NpcEntityAnimationHelper.HeadSpriteRenderer.Sprite);
    }

    [Fact]
    public void PlainBlowsNeverToppleAHealthyFoeButShotsDoAndHeIsSafeWhileDown()
    {
        using var game = Bout.Start().ShieldHero();
        var foe = game.Foe("Guard.Arbalist", 15);
        game.Run(0.5f);

        // Hit lets seven frames pass before each blow, so all twelve count as separate hits and
        // none is refused by the cooldown.
        for (int i = 0; i < 12; i++)
        {
            Assert.True(game.Hit(foe, 1, AttackTypes.Melee));
            Assert.False(foe.IsInKnockbackStates);
        }

        // Noted before the shot, so that the check below can tell a real flight of more than one
        // unit from a fall on the spot.
        float stoodAt = foe.Position.X;
        game.Hit(foe, 1, AttackTypes.Ranged);
        game.RunUntil(() => foe.IsInKnockbackLyingDownState, "the guard to land");

        Assert.True(foe.Position.X > stoodAt + 1);
        // Hit returns what Damage returns, so false means that the blow was refused while the
        // guard lay down.
        Assert.False(game.Hit(foe, 1, AttackTypes.Melee));
        game.RunUntil(() => foe.IsIdle, "the guard to get up", seconds: 1);
    }

    [Fact]
    public void ARagdollFliesBackwardsAndBowlsOverTheFoeBehind()
    {
        using var game = Bout.Start().ShieldHero();
        // The hero is to the left of both, so a body thrown away from him flies right, from 14
        // towards the guard at 17.
        var (front, behind) = (game.Foe("Guard.Arbalist", 14), game.Foe("Guard.Arbalist", 17));
        game.Run(0.5f);

        front.Kill();
        game.Run(1.5f);

        // An exact match means that the ragdoll struck once: a second impact, or other damage,
        // would leave less health.
        Assert.Equal(behind.Health.MaxHealth - RagdollEntity.ImpactDamage, behind.Health.Health);
        Assert.Empty(game.FindAll<RagdollEntity>());
    }

    [Fact]
    public void AFrozenFoeHoldsItsBlowUntilItThaws()
    {
        using var game = Bout.Start();
        var foe = game.Foe("Guard.Halberdier", 1.6f);
        foe.Health.AddBuff(foe, 5, new IceBuff());

        // The ice lasts 5 seconds, so the check falls just before the thaw. At 1.6 units the guard
        // is near enough to strike without walking.
        game.Run(4.9f);
        Assert.False(game.IsHeroHurt());
        game.RunUntil(game.IsHeroHurt, "the thawed guard to strike", seconds: 2);
    }

    // A flier glides straight at the hero; the guard at the foot of the climb has to walk its path over the spikes.
    [Theory]
    [InlineData("Yard", "Wraith.Reaper", 17.5f, 3)]
    [InlineData("Climb", "Guard.Duellist", 19.5f, 1)]
    public void AFrozenFoeStaysWhereItIsUntilItThaws(string level, string name, float x, float y)
    {
        using var game = Bout.Start(level).ShieldHero();
        var foe = game.Spawn("Enemies/" + name, new Vector2(x, y)).Require<NpcEntity>();
        // Sight and chase range are opened wide so that only the ice can be what holds the foe
        // back. The cast gives null for a foe of another type, and the assignment after it is then
        // skipped.
        foe.NpcEntityTarget.CanAlwaysSeeTarget = true;
        (foe as EnemyRegularHumanoidEntity)?.DistanceToChaseTarget = 30;
        foe.Health.AddBuff(foe, 3, new IceBuff());
        // The spot is noted a little after freezing, once the foe has had time to settle. Together
        // with the next run this makes 2.8 seconds, still short of the 3 that the ice lasts.
        game.Run(0.3f);
        var spot = foe.Position;

        game.Run(2.5f);
        Assert.True(Vector2.Distance(spot, foe.Position) < 0.1f, $"The frozen {name} went from {spot} to {foe.Position}.");

        game.RunUntil(() => Vector2.Distance(spot, foe.Position) > 2, "the thawed foe to set off", seconds: 3);
    }

    [Fact]
    public void TheFlashOfAHitFadesOnAFoeWithAScoredAI()
    {
        using var game = Bout.Start();
        var foe = game.Foe("Skeleton.Rattler", 15);
        game.Run(0.5f).Hit(foe, 1, AttackTypes.Melee);
        var head = foe.NpcEntityAnimationHelper.HeadSpriteRenderer!;
        // Read in the same frame as the hit, since Hit takes no step after dealing the damage.
        Assert.Equal(Color.Red, head.MaterialColor);

        game.Run(1);

        Assert.Equal(Color.White, head.MaterialColor);
    }

    [Fact]
    public void ADuellistSwatsAThrownQuorb()
    {
        using var game = Bout.Start();
        GameManager.Me.QuorbsCurrentLevel = 5;
        var foe = game.Foe("Guard.Duellist", 16);

        game.Run(2.5f).Tap("Throw").RunUntil(() => foe.IsInMelee, "the swat", seconds: 2).Run(0.5f);

        // The hit would have cost health, so a full bar half a second after the swing means that
        // the throw was stopped.
        Assert.True(foe.Health.HasMaxHealth());
    }

    [Fact]
    public void AShotHangsInTheAirWhileTheGameIsPaused()
    {
        using var game = Bout.Start();
        game.Foe("ZombieBig.Mage", 7);
        game.RunUntil(() => game.FindAll<ProjectileEntity>().Count > 0, "a spore");

        game.Press(Key.Escape).Run(5);
        // Exactly one shot after 5 seconds of pause: it has neither landed nor expired, and the
        // mage has not fired another.
        Assert.Single(game.FindAll<ProjectileEntity>());

        game.Press(Key.Escape).RunUntil(game.IsHeroHurt, "the spore to arrive", seconds: 2.2f);
    }

    [Fact]
    public void SpeechFitsItsBubbleAndWaitsForItsTurn()
    {
        using var game = Bout.Start();
        var speech = game.Foe("Guard.Arbalist", 15).NpcEntityEmotes;
        speech.SetIdleTexts(null);
        string[] lines = ["I'm going to play games on my phone."];
        // One call may decline a line, so it is offered up to a hundred times, and Any stops at
        // the first success. No frame passes between tries, so the outcome depends on the
        // speaker's state and not on time.
        bool Speaks() => Enumerable.Range(0, 100).Any(_ => speech.SetEmoteText(lines));

        Assert.False(Speaks());
        game.Run(2.1f);
        Assert.True(Speaks());
        var (bubble, words) = (speech.EmoteImage!.Bounds, speech.EmoteText!.Bounds);
        Assert.True(bubble.Contains(words.Min) && bubble.Contains(words.Max));

        // Counted from the start, a line is refused at 0 seconds and accepted at 2.1. At 5.7 its
        // bubble is gone but a new line is still refused, and at 7.2 one is accepted again.
        game.Run(3.6f);
        Assert.False(speech.EmoteCanvas!.IsActive || Speaks());
        game.Run(1.5f);
        Assert.True(Speaks());
    }

    [Fact]
    public void ABubbleThinsOutWhileTheHeroIsBehindItAndComesBackWhenHeLeaves()
    {
        using var game = Bout.Start();
        var speech = game.Foe("Guard.Arbalist", 6).NpcEntityEmotes;
        speech.SetIdleTexts(null);
        game.Run(2.1f);
        Assert.Contains(Enumerable.Range(0, 100), _ => speech.SetEmoteText(["I'm going to play games on my phone."]));
        var bubble = speech.EmoteImage!;
        game.Run(0.2f);
        Assert.Equal(1, bubble.Color.A);

        var spot = game.Hero.Position;
        // The hero's position is at his feet, so he is put 0.75 below the bubble's centre to have
        // his body behind it.
        game.MoveHero(bubble.Bounds.Center - new Vector2(0, 0.75f)).Run(0.2f);
        Assert.Equal((0.25f, 0.25f), (bubble.Color.A, speech.EmoteText!.Color.A));

        game.MoveHero(spot).Run(0.2f);
        Assert.Equal(1, bubble.Color.A);
    }

    [Fact]
    public void ABubbleAtTheEdgeOfTheViewSlidesInWithoutLeavingItsTail()
    {
        using var game = Bout.Start();
        // Foe measures from the hero's spot, so subtracting that spot's x turns the view's right
        // edge into a distance. The guard ends up 0.6 units inside the edge, too near for a
        // centred bubble.
        var speech = game.Foe("Guard.Arbalist", Camera.Main!.ViewBounds.Max.X - Bout.HeroSpot.X - 0.6f).NpcEntityEmotes;
        speech.SetIdleTexts(null);
        game.Run(2.1f);
        Assert.Contains(Enumerable.Range(0, 100), _ => speech.SetEmoteText(["I'm going to play games on my phone."]));
        game.Step();

        var bubble = speech.EmoteImage!.Bounds;
        var tail = speech.EmoteCanvas!.Child("Tail")!.Require<SpriteRenderer>().Bounds;
        Assert.InRange(bubble.Max.X, bubble.Min.X, Camera.Main.ViewBounds.Max.X);
        // The bubble may slide away from its speaker only as far as the tail still joins it.
        Assert.InRange(tail.Center.X, bubble.Min.X, bubble.Max.X);
        Assert.True(bubble.Contains(speech.EmoteText!.Bounds.Min) && bubble.Contains(speech.EmoteText.Bounds.Max));

        // Once the camera leaves it behind, a line that would be cut off by the edge is put away, not left half read.
        speech.SceneObject.Position = speech.SceneObject.Position.AddX(2);
        game.Step();
        Assert.False(speech.EmoteCanvas.IsActive);
        // The guard now stands 1.4 units beyond the edge, so new lines must be refused as well as
        // the old one hidden.
        Assert.DoesNotContain(Enumerable.Range(0, 100), _ => speech.SetEmoteText(["I'm going to play games on my phone."]));
    }

    // On the yard's roof the top of the view leaves no room overhead, and at its left end the HUD's counters lie there.
    [Theory]
    [InlineData(3f)]
    [InlineData(18f)]
    public void ABubbleWithNoRoomOverheadHangsUnderItsSpeakerClearOfTheHud(float x)
    {
        using var game = Bout.Start();
        var speech = game.Spawn("Enemies/Guard.Arbalist", new Vector2(x, 9.2f)).Require<NpcEntity>().NpcEntityEmotes;
        speech.SetIdleTexts(null);
        game.Run(2.1f);
        Assert.Contains(Enumerable.Range(0, 100), _ => speech.SetEmoteText(["I'm going to play games on my phone."]));
        game.Step();

        var (view, camera, hud) = (Camera.Main!.ViewBounds, Camera.Main, UIScreenBase<UIGameHUD>.Me!);
        var bubble = speech.EmoteImage!.Bounds;
        var tail = speech.EmoteCanvas!.Child("Tail")!.Require<SpriteRenderer>().Bounds;
        Assert.True(speech.EmoteCanvas.IsActive);
        // The upper limit is the speaker's own position, which puts the whole bubble beneath him.
        Assert.InRange(bubble.Max.Y, bubble.Min.Y, speech.SceneObject.Position.Y);
        Assert.InRange(bubble.Min.Y, view.Min.Y, view.Max.Y);
        // The tail has to touch the bubble and stick out of its top, so that it points up at the
        // speaker.
        Assert.True(tail.Overlaps(bubble) && tail.Center.Y > bubble.Max.Y);
        Assert.True(bubble.Contains(speech.EmoteText!.Bounds.Min) && bubble.Contains(speech.EmoteText.Bounds.Max));

        // The bubble's bounds are in world units and the HUD's rectangles in screen units, so one
        // must be converted before they can be compared.
        var onScreen = bubble.Transformed(camera.WorldToScreenMatrix);
        Assert.DoesNotContain(
            new[] { hud.Player1Stats.SceneObject, hud.GamePausePopupPauseButtonGo },
            part => part.Require<UiRect>().ScreenRect.Overlaps(onScreen));
    }

    [Fact]
    public void AFlurryOfBlowsPrintsEachNumberClearOfTheOthers()
    {
        using var game = Bout.Start().ShieldHero();
        var foe = game.Foe("Guard.Arbalist", 15);
        game.Run(0.5f);
        for (int i = 0; i < 3; i++)
            Assert.True(game.Hit(foe, 1, AttackTypes.Melee));
        // Few enough frames that the first number, printed about sixteen frames ago, is still
        // there with the other two.
        game.Step(2);

        var numbers = game.FindAll<UIDamageText>().Select(number => number.Text.Bounds).ToList();
        Assert.Equal(3, numbers.Count);
        // Pairs each number with those after it, so that none is compared with itself: three
        // numbers give (0, 1), (0, 2) and (1, 2).
        var pairs = numbers.SelectMany((a, i) => numbers.Skip(i + 1), (a, b) => (a, b));
        Assert.All(pairs, pair => Assert.False(pair.a.Overlaps(pair.b)));
    }

    [Fact]
    public void AFoeOutOfSightKeepsItsLinesToItself()
    {
        using var game = Bout.Start();
        // Half a unit past the right edge of the view. The wait is the one after which a visible
        // guard does speak, so silence here comes from being out of sight.
        var speech = game.Foe("Guard.Arbalist", Camera.Main!.ViewBounds.Max.X - Bout.HeroSpot.X + 0.5f).NpcEntityEmotes;
        speech.SetIdleTexts(null);
        game.Run(2.1f);

        Assert.DoesNotContain(Enumerable.Range(0, 100), _ => speech.SetEmoteText(["Nobody can beat me at chess."]));
    }

    [Theory]
    [InlineData("Slime.Moss")]
    [InlineData("ZombieBig.Walk.BackAndForth")]
    public void APatrolTurnsAtBothEndsOfItsLedge(string name)
    {
        using var game = Bout.Start("Climb");
        var foe = game.Spawn("Enemies/" + name, new Vector2(8.5f, 5)).Require<Entity>();

        // Facing right, left and right again takes a turn at either end of the ledge, and the
        // height checked afterwards shows that the foe did not drop off.
        foreach (int facing in (int[])[1, -1, 1])
            game.RunUntil(() => foe.Facing == facing, "a turn");

        Assert.Equal(5, foe.Position.Y, tolerance: 0.1f);
    }
}
