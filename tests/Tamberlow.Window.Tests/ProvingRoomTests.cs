/*
 * Runs the proving room without a window, to check that a seed and a script of input determine its
 * outcome and that a steady frame allocates no managed memory.
 */
namespace Tamberlow.Window.Tests;

public sealed class ProvingRoomTests
{
    private static readonly ContentLibrary Library = ProvingRoom.LoadContent();

    [Fact]
    public void TheSameSeedAndInputGiveTheSameRoomAfter3000Frames()
    {
        // The result joins the bodies' exact positions and velocities with the corners and colours
        // of the quads, so a drift in either physics or drawing shows.
        static string Play(int seed)
        {
            using var host = new HeadlessHost(Library, seed);
            var room = host.Spawn(ProvingRoom.Key);
            // The input has a fixed seed of its own, so two plays differ by the room's seed alone.
            var player = new Random(5);
            Key[] keys = [Key.Left, Key.Right, Key.Enter];
            for (int frame = 0; frame < 3000; frame += 10)
            {
                host.Input.SetKey(keys[player.Next(keys.Length)], player.Next(2) == 0);
                host.Step(10);
            }

            var bodies = room.GetAllInChildren<RigidBody>();
            Assert.All(bodies, body => Assert.True(body.Position.Y > 0, "A body fell out of the room."));
            var quads = host.Stage.Service<DrawSystem>().Build().Quads.ToArray();
            return string.Concat(bodies.Select(body => (body.Position, body.Velocity)))
                + string.Concat(quads.Select(quad => (quad.TopLeft, quad.TopRight, quad.Color)));
        }

        Assert.Equal(Play(seed: 1), Play(seed: 1));
        Assert.NotEqual(Play(seed: 1), Play(seed: 2));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var host = new HeadlessHost(Library);
        host.Spawn(ProvingRoom.Key);
        long PaceUpAndDown()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 600; frame++)
            {
                host.Input.SetAction("Move Horizontal", frame % 200 < 100 ? 1 : -1);
                host.Step();
                host.Stage.Service<DrawSystem>().Build();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run is not counted: one-time allocations, such as buffers growing to size,
        // belong to it.
        PaceUpAndDown();

        Assert.Equal(0, PaceUpAndDown());
    }
}
