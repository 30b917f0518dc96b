/*
 * Lets rigid bodies move through whole simulations and checks where they end up: at rest on
 * floors, carried by a lift, sliding, hanging from a hinge, or put back into use. The tests build
 * a scene with the helpers inherited from PhysicsScene, step the host, and compare positions with
 * values that follow from the sizes of the shapes. Crowd and Limb set up the busier room shared by
 * the repeatability and allocation tests.
 */
namespace Tamberlow.Engine.Tests.Physics;

public sealed class BodyTests : PhysicsScene
{
    /// <summary>
    /// Forty tiles leave room for the box that slides from x = 2 to x = 32.
    /// </summary>
    private static readonly string Floor = new('#', 40);

    [Theory]
    [InlineData("Solid", 3, 0)]
    [InlineData("Solid", 3, -100)] // Too fast for the solver to see the floor.
    [InlineData("Solid", 0.95f, 0)] // Dropped at the feet of someone who stands in the floor.
    [InlineData("OneWay", 3, -100)]
    [InlineData("OneWay", -1, 16)] // Thrown up through it.
    public void ACoinComesToRestOnTop(string layer, float y, float speed)
    {
        Tiles(layer, Floor);
        var coin = Coin(5, y, new Vector2(0, speed));
        Host.Run(3);

        // The floor's top is at y = 1 and the coin's radius is 0.2, so its centre rests at 1.2
        // whether it came from above or below.
        Assert.Equal(1.2f, coin.Position.Y, 0.03f);
        Assert.Equal(Vector2.Zero, coin.Velocity);
    }

    [Fact]
    public void ABoxSlidesOverTilesWithoutCatching()
    {
        Tiles("Solid", Floor);
        var box = Box("Debris", 2, 1.52f);
        box.Friction = 0;
        // The collider is off while the body is added, so that it is switched on with the body
        // already in place.
        box.Enabled = false;
        var body = box.SceneObject.Add<RigidBody>();
        box.Enabled = true;
        body.Velocity = new Vector2(10, 0);
        Host.Run(3);

        // With no friction, 10 units a second for 3 seconds add 30 to the starting x of 2. A catch
        // on a seam between tiles would leave the box short of that.
        Assert.Equal(32, body.Position.X, 0.05f);
    }

    [Fact]
    public void ASleepingCoinRidesALiftAndFallsWhenItVanishes()
    {
        var lift = Box("OneWay", 0, 0, 3, 0.5f);
        var coin = Coin(0, 1);
        Host.Run(2);
        for (int i = 0; i < 60; i++)
        {
            lift.Position += new Vector2(0, 0.02f);
            Host.Step();
        }

        Host.Run(2);
        // The lift's top starts at 0.25 and rises by 60 * 0.02 = 1.2; the coin's radius adds 0.2,
        // which makes 1.65.
        Assert.Equal(1.65f, coin.Position.Y, 0.03f);
        lift.Enabled = false;
        Host.Run(1);
        Assert.True(coin.Position.Y < -5);
    }

    [Fact]
    public void AReusedBodyStartsWhereItIsPutAndAtRest()
    {
        var coin = Coin(0, 0, new Vector2(20, 0));
        Host.Step(10);
        coin.SceneObject.SetActive(false);
        coin.Position = new Vector2(-7, 3);
        coin.SceneObject.SetActive(true);
        Host.Step();

        // Had the old speed of 20 survived, one step of 1/60 second would have carried the coin
        // about 0.33, far beyond the tolerance.
        Assert.Equal(0, Vector2.Distance(new Vector2(-7, 3), coin.Position), 0.02f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AHingedArmDroopsToItsLimitWhicheverWayItFaces(int facing)
    {
        var chest = Place("Ragdolls", 3, 3);
        chest.LocalScale = new Vector2(facing, 1);
        chest.Add<RigidBody>().BodyType = BodyType.Static;
        var arm = Limb(chest);
        Host.Run(2);

        Assert.Equal(-30, arm.LocalRotation, 3f);
        // The hinge must hold the arm's origin half a unit from the chest on the side it faces: x
        // = 3.5, or 2.5 when mirrored.
        Assert.Equal(0, Vector2.Distance(new Vector2(3 + 0.5f * facing, 3), arm.Position), 0.03f);
    }

    [Fact]
    public void TheSameThrowsEndInTheSamePlaces()
    {
        // Copies the positions out before the next call disposes the host. They are compared
        // exactly, so a restart must bring Rng back to the same sequence too.
        Vector2[] Play()
        {
            Restart();
            var bodies = Crowd();
            Host.Step(600);
            return [.. bodies.Select(body => body.Position)];
        }

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void BouncingBodiesTriggersAndQueriesAllocateNothing()
    {
        var bodies = Crowd();
        Box("Obstacles", 5, 2, 4, 4).IsTrigger = true;
        var (enemy, lift) = (Box("Enemy", 5, 2), Box("OneWay", 5, 3, 3, 0.5f));
        var (hits, found) = (new RayHit[5], new Collider[5]);
        long allocated = 0;
        for (int frame = 0; frame < 1200; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            bodies[frame % bodies.Length].Velocity = Rng.InsideUnitCircle * 12;
            // The sine sweeps x between 1 and 9, in and out of the trigger that spans 3 to 7.
            enemy.Position = lift.Position = new Vector2(5 + 4 * MathF.Sin(frame / 30f), 3);
            Query.Ray(enemy.Position, Direction.Down, 9, LayerMask.All, hits);
            Query.Box(enemy.Position, Vector2.One, 30, LayerMask.All, found);
            Host.Stage.Step();
            // The first 1000 frames are a warm-up whose allocations are ignored; the last 200
            // count.
            allocated += frame < 1000 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    private static RigidBody[] Crowd()
    {
        Tiles("Solid", ["##########", .. Enumerable.Repeat("#        #", 5), "##########"]);
        RigidBody[] bodies = [.. Enumerable.Range(0, 12).Select(_ => Coin(5, 3, Rng.InsideUnitCircle * 20))];
        Limb(bodies[0].SceneObject);
        return bodies;
    }

    /// <summary>
    /// The trunk needs its RigidBody before this call, because the hinge looks it up here.
    /// </summary>
    private static SceneObject Limb(SceneObject trunk)
    {
        var limb = Place("Ragdolls", 0.5f, 0, trunk);
        limb.Add<RigidBody>();
        var box = limb.Add<BoxCollider>();
        (box.Size, box.Offset) = (new Vector2(1, 0.2f), new Vector2(0.5f, 0));
        var hinge = limb.Add<HingeJoint>();
        (hinge.ConnectedBody, hinge.UseLimits, hinge.Limits) = (trunk.Get<RigidBody>(), true, new Vector2(-30, 80));
        return limb;
    }
}
