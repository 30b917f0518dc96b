using static Tamberlow.Game.Tests.Hero.Practice;

namespace Tamberlow.Game.Tests.Hero;

public sealed class HeroMovementTests
{
    [Fact]
    public void HeReachesHisRunSpeedAndStopsAgainWithinAFewFrames()
    {
        using var game = Start();

        game.Hold(Sideways, -1).Step(8);
        Assert.Equal((-game.Movement.MaxRun, -1, "Run"), (game.Movement.Speed.X, game.Hero.Facing, game.Animation));

        game.Release(Sideways).Step(8);
        Assert.Equal((0, "Idle"), (game.Movement.Speed.X, game.Animation));
        Assert.Equal(0, game.Height, Near);
    }

    [Fact]
    public void RunningAllocatesNothing()
    {
        using var game = Start(x: 3);
        game.Hold(Sideways).Run(1.5f).Sounds.EnsureCapacity(100);

        // The level's load starts a collection beside the game. One that ends inside the measured frames moves the
        // thread's count by what was left of its allocation buffer, so it is waited out first.
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void HoldingDashSprintsAfterTheDashUntilItIsLetGo()
    {
        using var game = Start();
        var runSpeed = game.Movement.MaxRun;

        game.Hold(Sideways).Hold("Dash").Run(0.6f);
        Assert.Equal(runSpeed + 3, game.Movement.Speed.X, Near);

        game.Release("Dash").Run(0.2f);
        Assert.Equal(runSpeed, game.Movement.Speed.X, Near);
    }

    // Levels are laid out for these figures, which docs/content/hero.md repeats.
    [Theory]
    [InlineData(1, false, 3.1f, 6.1f)]
    [InlineData(2, false, 6.3f, 10.5f)]
    [InlineData(2, true, 6.3f, 14.8f)]
    public void HisReachIsWhatLevelsAreBuiltFor(int jumps, bool dash, float height, float length)
    {
        using var game = Start(x: 3);
        var start = game.Hold(Sideways).Run(0.3f).Hero.Position.X;

        for (var i = 0; i < jumps; i++)
            game.FullJump();
        var top = game.Height;
        if (dash)
            game.Tap("Dash");
        game.Land();

        Assert.Equal((height, length), (MathF.Round(top, 1), MathF.Round(game.Hero.Position.X - start, 1)));
    }

    [Fact]
    public void ATapHopsButASpringThrowsHimAllTheWayWithNoButtonHeld()
    {
        using var game = Start();

        Assert.InRange(game.HoldFor("Jump", 0.05f).Apex(), 0.5f, 1.2f);

        game.Land().Movement.SpringJump();
        Assert.Equal(15.2f, game.Apex(), 0.2f);
    }

    [Theory]
    [InlineData("Skin.Main", 2)]
    [InlineData("Skin.Ninja", 3)]
    [InlineData("Skin.WhiteKnight", 4)]
    public void HeHasAsManyJumpsAsHisGearAllows(string skin, int jumps)
    {
        using var game = Start(setup: new GameSetup { Skin = skin });

        for (var i = 0; i < 6; i++)
            game.Tap("Jump").Step(2);

        Assert.Equal(jumps, game.Sounds.Count(sound => sound == "Jump"));
    }

    [Fact]
    public void AJumpPressedJustBeforeLandingIsKept()
    {
        using var game = Start();

        game.FullJump().FullJump().RunUntil(() => game.Height < 0.8f, "the ground to be near");
        game.Hold("Jump").Run(0.3f);

        Assert.True(game.Height > 1 && game.Movement.Speed.Y > 0);
    }

    [Fact]
    public void ADashIsLevelEvenOutOfAHeldJumpAndMustCoolDown()
    {
        using var game = Start();
        var start = game.Hold("Jump").Step(3).Hold("Dash").Step().Hero.Position;

        game.Release("Dash").Step(10);
        Assert.Equal("Dash", game.Animation);
        Assert.Equal(start.Y, game.Hero.Position.Y, Near);
        Assert.True(game.Hero.Position.X > start.X + 3);

        Assert.False(game.Run(0.3f).Tap("Dash").Hero.IsDashing);
        Assert.True(game.Run(0.3f).Tap("Dash").Hero.IsDashing);
    }

    [Fact]
    public void AWallSlowsHisFallAndGivesHisJumpsBack()
    {
        using var game = Start(WallX - 1);

        game.Hold(Sideways).FullJump().Run(0.3f);
        Assert.Equal((game.Movement.WallSlideSpeed, "WallSlide"), (game.Movement.Speed.Y, game.Animation));

        game.FullJump().FullJump().FullJump();
        Assert.True(game.Height > 10);
    }

    [Fact]
    public void HeHangsFromALedgeUntilHeLetsGoOrJumpsUp()
    {
        using var game = Start(LedgeX - 1);

        game.Hold(Sideways).FullJump().Run(1.5f);
        Assert.Equal("WallLedgeHang", game.Animation);
        Assert.Equal(LedgeTop - 1.5f, game.Hero.Position.Y, 0.16f);

        Assert.Equal(0, game.Tap(Upward, -1).Land().Height, Near);

        game.FullJump().Run(1).Release(Sideways).FullJump().HoldFor(Sideways, 0.2f).Land();
        Assert.Equal(LedgeTop, game.Hero.Position.Y, Near);
    }

    // Jumping up along the gantry's end while pressing against it, then dashing over it: a dash keeps him level, and
    // its rays start at his waist, so his legs can pass into the gantry's top. Frame 15 has his feet 0.57 under it,
    // too deep to be lifted out by the escape from walls, which once pushed him down into the gantry for good.
    [Theory]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(18)]
    [InlineData(20)]
    public void ADashOverTheEndOfAGantryFromBesideItLandsHimOnTop(int dashFrame)
    {
        using var game = GameRun.Boot().StartLevel(GantryLevel, new Vector2(GantryEnd + 1.4f, Floor + 0.5f))
            .WaitUntilVulnerable();

        game.Hold("Jump").Hold(Sideways, -1).Step(dashFrame).Tap("Dash").ReleaseAll().Run(0.6f);

        Assert.True(game.Movement.OnGround);
        Assert.Equal(GantryTop, game.Hero.Position.Y, Near);
        Assert.InRange(game.Hero.Position.X, 3, GantryEnd);
    }

    // Jumping under the ledge bumps his head with his feet half a cell under the step's top: his waist is then in the
    // slot beside him and his legs level with the step. Pressing on into it, by running or by a dash, once set his
    // feet on the step and his head in the ledge, from where the rays that start inside it shoved him deeper.
    [Theory]
    [InlineData(0)] // no dash: he only runs
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(19)]
    [InlineData(21)]
    public void ASlotTooLowForHimStopsHimLikeAWall(int dashFrame)
    {
        using var game = GameRun.Boot().StartLevel(SlotLevel, new Vector2(StepFace + 2, Floor + 0.5f))
            .WaitUntilVulnerable();
        var height = game.Movement.Collider2d.Bounds.Height;

        game.Hold("Jump").Hold(Sideways, -1);
        for (var frame = 1; frame <= 90; frame++)
        {
            game.Hold("Dash", frame == dashFrame ? 1 : 0).Step();
            var feet = game.Hero.Position;
            Assert.False(
                Utils.CheckSolidAtPos(feet + new Vector2(0, height / 2))
                    || Utils.CheckSolidAtPos(feet + new Vector2(0, height - C.SINGLE_PIXEL)),
                $"On frame {frame} his body is inside the ground, with his feet at {feet}.");
        }

        Assert.InRange(game.Hero.Position.X, StepFace, StepFace + 2);
        Assert.True(game.Hero.Position.Y + height < SlotTop);
    }

    // Jumping up through the plank under the ledge bumps his head with his feet half a cell under the plank's top.
    // His feet were then set on the plank, and his head in the ledge, where the rays that start inside it shoved him
    // from side to side every frame and kept him from jumping: he was held there for good.
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void APlankTooCloseUnderALedgeLetsHimFallBackThroughIt(int sideways)
    {
        using var game = GameRun.Boot().StartLevel(OverhangLevel, new Vector2(OverhangX + 2.5f, Floor + 0.5f))
            .WaitUntilVulnerable();
        var height = game.Movement.Collider2d.Bounds.Height;

        game.Hold(Sideways, sideways).Hold("Jump");
        for (var frame = 1; frame <= 60; frame++)
        {
            game.Step();
            var feet = game.Hero.Position;
            Assert.False(
                Utils.CheckSolidAtPos(feet + new Vector2(0, height - C.SINGLE_PIXEL)),
                $"On frame {frame} his head is inside the ledge, with his feet at {feet}.");
        }

        var landed = game.ReleaseAll().Land().Hero.Position;
        Assert.True(landed.Y < PlankTop, $"He stands at {landed}, on the plank under the ledge.");
        var walked = game.Hold(Sideways).Run(0.5f).Hero.Position;
        Assert.True(walked.X > landed.X + 1, $"From {landed} he got only to {walked}.");
    }

    // A jump up through a plank can top out with his feet inside it and his middle just over its top, as one did in a
    // level. The plank then counted as ground under him, so he did not fall, and at rest he was not moved either: he
    // hung there until he moved again.
    [Fact]
    public void ATopOfAJumpInsideAPlankDoesNotLeaveHimHangingThere()
    {
        using var game = GameRun.Boot().StartLevel(HighPlankLevel, new Vector2(5.5f, Floor + 0.5f))
            .WaitUntilVulnerable().MoveHero(new Vector2(5.5f, HighPlankTop - 0.7f));

        game.Step(60);

        Assert.Equal(HighPlankTop - C.GROUND_CHECK_DIST, game.Hero.Position.Y, Near);
    }

    [Fact]
    public void HeClimbsALadderHoldsOnAndComesDownAgain()
    {
        using var game = Start(LadderX);

        var held = game.HoldFor(Upward, 0.7f).Run(0.2f).Height;
        Assert.InRange(held, 3, 5);
        Assert.Equal((held, "Idle_Ladder"), (game.Run(1).Height, game.Animation));

        game.Hold(Upward).RunUntil(() => !game.Movement.OnLadder, "the ladder's top").Release(Upward).Land();
        Assert.Equal(LadderTop, game.Hero.Position.Y, Near);

        Assert.Equal(0, game.HoldFor(Upward, 2, -1).Height, Near);
    }

    [Fact]
    public void DyingOnALadderDoesNotLeaveHimOnIt()
    {
        using var game = Start();
        game.Run(0.6f).MoveHero(new Vector2(LadderX, Floor + 3)).Step(3);
        Assert.True(game.Movement.OnLadder);

        Assert.False(game.DieAndRevive().Movement.OnLadder);
    }

    [Fact]
    public void HeJumpsUpThroughAPlatformAndDropsBackThroughIt()
    {
        using var game = Start(PlatformX);

        Assert.Equal(PlatformTop, game.FullJump().Land().Hero.Position.Y, Near);
        Assert.Equal(0, game.Tap(Upward, -1).Land().Height, Near);
    }

    [Fact]
    public void HePushesABlockAlongAtASlowerPace()
    {
        using var game = Start(BlockX - 1);

        game.Hold(Sideways).Run(1);

        var block = game.Find<PushableEntity>();
        Assert.Equal("PushBlockRun", game.Animation);
        Assert.InRange(block.Position.X - BlockX, 1.5f, 3);
        Assert.InRange(block.Position.X - game.Hero.Position.X, 0.8f, 1);
    }

    [Fact]
    public void ABlockPushedOverAnEdgeLandsClearOfTheWall()
    {
        using var game = GameRun.Boot().StartLevel("Fixtures/Practice.Socket");
        var block = game.Find<PushableEntity>();

        game.Hold(Sideways).RunUntil(() => block.Position.Y < 1.1f, "the block to drop").ReleaseAll().Run(0.5f);

        Assert.Equal(6.5f, block.Position.X, Near);
    }

    [Fact]
    public void SeenFromAboveHeWalksDiagonalsNoFasterAndJumpMeansUp()
    {
        using var game = GameRun.Boot().Open("Village");
        var body = game.Hero.Require<RigidBody>();

        game.Hold(Sideways).Hold("Jump").Hold("Dash").Step(4);
        Assert.Equal(game.Movement.MaxRun, body.Velocity.Length(), Near);
        Assert.Equal(45, body.Velocity.Angle(), Near);
        Assert.Equal("Run", game.Animation);

        game.ReleaseAll().Step(4);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void APlayerWhoWalksPastTheOutrosWizardStillLeavesThroughTheRing()
    {
        using var game = GameRun.Boot().Open("Outro");

        game.Hold(Upward).RunUntil(() => game.Hero.IsInCharacterDialogArea, "the wizard to speak");
        var wizard = game.Find<DialogNpcController>();
        game.RunUntil(() => game.Screen == UIScreen.MainMenu, "the way home", seconds: 15).ReleaseAll();

        Assert.False(wizard.HasReachedLastSentence);
        Assert.Single(game.Sounds, "OstrevaneLaugh");
    }
}
