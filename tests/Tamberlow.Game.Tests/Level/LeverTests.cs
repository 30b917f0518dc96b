/*
 * Checks levers and pressure plates together with what they work: gates, traps, platforms and a
 * cannon. The fixture levels share a layout, with the switch near SwitchX and the thing it works
 * near ThingX, so most tests walk the hero onto the switch and off again and compare the state of
 * the thing each time. Others place an enemy or push a block onto the plate, or take an object
 * away while its work is pending.
 */
namespace Tamberlow.Game.Tests.Level;

public sealed class LeverTests : ProvingGround
{
    private const float SwitchX = 5.5f;
    private const float ThingX = 7.5f;

    [Fact]
    public void AGateStopsTheHeroUntilHeStrikesItsLever()
    {
        Enter("Gate").HoldFor(Sideways, 1.5f);
        // After 1.5 seconds of walking he must have been stopped just short of the gate at 7.5.
        Assert.InRange(Hero.Position.X, 6.5f, 7);

        WalkTo(5.5f);
        Strike();
        Assert.True(Game.Find<InteractableEntity>().Arrow.IsActive);
        Assert.Contains("Gate", Game.Sounds);
        WalkTo(10);
    }

    [Fact]
    public void APlateHoldsItsGateOpenOnlyWhileItIsStoodOn()
    {
        var gate = Enter("PlateGate").Find<InteractableBarDoor>();
        WalkTo(SwitchX);
        Assert.Equal(InteractableBarDoor.States.Up, gate.State);
        WalkTo(3);
        Assert.Equal(InteractableBarDoor.States.Down, gate.State);
    }

    [Fact]
    public void AHeroCaughtInAShutGateCannotSinkIntoTheFloorAndCanWalkOut()
    {
        // Puts him inside the closed gate and slightly below the height of 1 at which other tests
        // place things on the floor.
        Enter("PlateGate").MoveHero(new Vector2(ThingX, 0.95f));
        for (int jump = 0; jump < 4; jump++)
        {
            Game.HoldFor("Jump", 0.2f).Run(0.1f);
            Assert.True(Hero.Position.Y > 0.9f);
        }

        Game.HoldFor(Sideways, 0.5f).Run(1);
        // Either side will do, as the distance is taken without its sign.
        Assert.True(MathF.Abs(Hero.Position.X - ThingX) > 0.8f);
    }

    [Fact]
    public void ATrapKillsAnEnemyOutrightAndWoundsTheHeroOnceAStrike()
    {
        var enemy = Enter("Trap").Spawn("Enemies/ZombieBig.Level.3", new Vector2(20, 1)).Require<NpcEntity>();
        Game.Hold(Sideways).RunUntil(() => Hero.Position.X > SwitchX - 0.8f, "the plate").ReleaseAll();
        // The enemy is moved onto the trap once the hero has reached the plate, so it is the one
        // struck.
        enemy.Position = new Vector2(ThingX, 1);
        Game.Run(0.3f);
        Assert.True(enemy.Health.IsDead);

        // Three seconds pass before he goes on, and three more on the trap must cost him a single
        // strike's damage.
        Game.Run(3).Hold(Sideways).RunUntil(() => Hero.Position.X > ThingX - 0.5f, "the trap").ReleaseAll().Run(3);
        Assert.Equal(Hero.Health.MaxHealth - InteractableVerticalSpikes.DamageAmount, Hero.Health.Health);
    }

    [Fact]
    public void AHeldTrapStrikesEveryTwoSecondsWhileAnEnemyStandsOnItsPlate()
    {
        Enter("HeldTrap").MoveHero(new Vector2(ThingX, 1)).Run(2);
        Game.Spawn("Fixtures/Practice.Dummy", new Vector2(SwitchX, 1));
        // Strikes as the dummy lands on the plate and two seconds later fit into 3.5 seconds; a
        // third would come at about four.
        Game.Run(3.5f);

        Assert.Equal(2 * InteractableVerticalSpikes.DamageAmount, Hero.Health.MaxHealth - Hero.Health.Health);
    }

    [Fact]
    public void ARunningPlatformStopsWhereItIsWhenItsPlateIsLeft()
    {
        var shuttle = Enter("Shuttle").Find<InteractablePlatform>();
        WalkTo(SwitchX).Run(0.5f);
        WalkTo(3);
        float height = shuttle.Position.Y;
        Game.Run(1);

        // A height inside this range shows that the platform halted on its way, and the exact
        // match after a second shows that it stays there.
        Assert.InRange(height, 1.5f, 4.5f);
        Assert.Equal(height, shuttle.Position.Y);
    }

    [Fact]
    public void ACannonFiresAtEachStepOnOrOffItsPlateUntilItIsEmptyAndThenRefills()
    {
        var cannon = Enter("Cannon").Find<InteractableCannon>();
        WalkTo(SwitchX);
        var shot = Game.Find<ProjectileEntity>();
        Assert.True(shot.Position.X > ThingX + 1 && shot.Position.Y > 2);

        // Stepping on fired the first shot; off and on again fire the second and third. The last
        // step off finds the cannon empty, so the count stays at three.
        WalkTo(4);
        WalkTo(SwitchX);
        WalkTo(4);
        Assert.Equal(3, Game.Sounds.Count(sound => sound == "Cannon"));
        Assert.Equal((false, "0"), (cannon.CanActivate, cannon.AmmoText!.Value));
        Game.Run(5).RunUntil(() => cannon.CanActivate, "a new shot", seconds: 0.1f);
    }

    [Fact]
    public void AShotThatArrivesAfterItsCannonHasGoneReturnsToThePool()
    {
        var cannon = Enter("Cannon").Find<InteractableCannon>();
        cannon.Trigger(true);
        // The cannon and its level go before any frame has run, while the shot is still to arrive.
        cannon.SceneObject.SetParent(null);
        LevelManager.Me.HideAndUnsetCurrentDungeon();
        Game.Step(5);

        Assert.Empty(Game.FindAll<ProjectileEntity>());
    }

    [Theory]
    [InlineData("Bridge", false)]
    [InlineData("Trapdoor", true)]
    public void APlatformComesOrGoesForAsLongAsItsPlateIsDown(string level, bool isThereAtFirst)
    {
        // Inactive objects are not asked for, so a platform that is switched off counts as gone.
        bool IsThere() => Game.FindAll<InteractablePlatform>().Count == 1;

        Enter(level);
        Assert.Equal(isThereAtFirst, IsThere());
        WalkTo(SwitchX);
        Assert.NotEqual(isThereAtFirst, IsThere());
        WalkTo(3);
        Assert.Equal(isThereAtFirst, IsThere());
    }

    [Fact]
    public void ABlockPushedOntoAPlateKeepsTheGateOpenAfterTheHeroHasLeft()
    {
        var gate = Enter("BlockAndPlate").Find<InteractableBarDoor>();
        Game.Hold(Sideways).RunUntil(() => gate.State == InteractableBarDoor.States.Up, "the plate to go down");
        // A little more pushing carries the block further onto the plate before the hero lets go.
        Game.Run(0.2f).ReleaseAll();
        WalkTo(2).Run(1);

        Assert.Equal(InteractableBarDoor.States.Up, gate.State);
    }

    [Fact]
    public void AStruckLeverSendsItsPlatformOneWayWithTheHeroAboard()
    {
        var lift = Enter("LeverLift").Find<InteractablePlatform>();
        WalkTo(5);
        Game.Tap("Attack");
        for (int frame = 0; frame < 150; frame++)
        {
            Game.Step();
            // Checked on each of the 150 frames, so a rider who sinks into the lift or loses touch
            // with it on the way is noticed, not just one who ends at the wrong height.
            Assert.Equal(lift.Collider2d!.Bounds.Max.Y, Hero.Position.Y, 0.06f);
        }

        Assert.Equal(2, Hero.Position.Y, 0.1f);
    }
}
