/*
 * Checks what the draw system lists, how turned poses are chosen, how the follow camera moves and
 * when a particle effect reports its end. The tests spawn a template, step the host and then read
 * the built quads, the main camera's view or a count of events. The camera in Room is driven by a
 * rig that follows Runner and is confined to an area 14 units high, which is just the height of
 * its view.
 */
namespace Tamberlow.Engine.Tests.Graphics;

public sealed class DrawingTests
{
    private const string Room = """
        Room:
          children:
            Camera: { Camera: {}, RigDriver: {} }
            Rig: { FollowRig: { Target: Runner, Confiner: Bounds, OrthoSize: 7 } }
            Bounds: { CameraBounds: { Area: [0, 0, 100, 14] } }
            Runner: { position: [1, 1] }
            Front: { position: [5, 5], SpriteRenderer: { Sprite: White, Color: "#ff0000", SortingOrder: 2 } }
            Group:
              position: [5, 5]
              SortingGroup: { SortingOrder: 1 }
              children:
                Over: { SpriteRenderer: { Sprite: White, Color: "#00ff00", SortingOrder: 9 } }
                Under: { SpriteRenderer: { Sprite: White, Color: "#000000", SortingLayer: Effects } }
            Far: { position: [90, 5], SpriteRenderer: { Sprite: White } }
        Puff:
          ParticleEmitter: { Sprites: White, Burst: 3, Lifetime: 0.2 }
          children:
            Smoke: { ParticleEmitter: { Sprites: White, Burst: 1, Lifetime: 1 } }
        """;

    [Fact]
    public void OnlyWhatIsSeenIsListedAndAGroupSortsAsOne()
    {
        using var scratch = new Scratch(Room);
        scratch.Host.Spawn("Room");
        scratch.Host.Step();

        var quads = scratch.Host.Stage.Service<DrawSystem>().Build().Quads.ToArray();

        // Group's order 1 puts it as a whole under Front's 2; Over's 9 counts only inside the
        // group. Far is missing because the view ends near x = 25 and it stands at 90.
        Assert.Equal([Color.Black, Color.Green, Color.Red], quads.Select(quad => quad.Color));
    }

    // A part whose art has poses drawn turned is drawn upright from the nearest pose, mirrored as it would be; past
    // the last pose, that one is turned the rest of the way.
    [Theory]
    [InlineData(1, 31, "Dragon/Jaw@32", true)]
    [InlineData(-1, 31, "Dragon/Jaw@32", true)]
    [InlineData(1, -1, "Dragon/Jaw", true)]
    [InlineData(1, 90, "Dragon/Jaw@64", false)]
    public void APartWithTurnedPosesIsDrawnFromTheNearestPoseUpright(int mirror, float angle, string pose, bool upright)
    {
        using var scratch = new Scratch($$"""
            Turning:
              children:
                Camera: { Camera: { OrthoSize: 7 } }
                Mirror:
                  scale: [{{mirror}}, 1]
                  children:
                    Part: { rotation: {{angle}}, SpriteRenderer: { Sprite: Dragon/Jaw } }
            """);
        scratch.Host.Spawn("Turning");
        scratch.Host.Step();

        var quad = Assert.Single(scratch.Host.Stage.Service<DrawSystem>().Build().Quads.ToArray());
        // The region shows which pose was picked: 31 is nearest to the one for 32, -1 to the
        // unturned one, and 90 lies past the last, 64.
        Assert.Equal(scratch.Library.Sprites.Find(pose)!.Region, quad.Region);
        // Upright means that the top edge is level and the left edge vertical. At 90 the pose for
        // 64 still has 26 degrees to turn, so neither holds.
        Assert.Equal(upright, (quad.TopLeft.Y, quad.TopLeft.X) == (quad.TopRight.Y, quad.BottomLeft.X));
        // Mirrored, the right corners lie left of the left ones, which gives -1.
        Assert.Equal(mirror, MathF.Sign(quad.TopRight.X - quad.TopLeft.X));
    }

    [Fact]
    public void TheCameraKeepsAFastTargetInViewAndItselfInsideTheBounds()
    {
        using var scratch = new Scratch(Room);
        var runner = scratch.Host.Spawn("Room").Child("Runner")!;
        // View and bounds are equally high, so a rounding error alone could put the view outside;
        // the margin absorbs it.
        var bounds = new Rect(0, 0, 100, 14).Grown(0.001f);

        for (; runner.Position.X < 99; runner.Position += Direction.Right)
        {
            scratch.Host.Step();
            var view = Camera.Main!.ViewBounds;
            Assert.True(view.Contains(runner.Position));
            // The union equals the bounds only if no part of the view sticks out of them.
            Assert.Equal(bounds, bounds.Union(view));
        }
    }

    [Fact]
    public void ALongFallShowsMoreBelowTheTargetThanAboveIt()
    {
        using var scratch = new Scratch(Room);
        var room = scratch.Host.Spawn("Room");
        var runner = room.Child("Runner")!;
        // With the confiner the view would have no room to move up or down, and the camera could
        // not follow the fall.
        room.Child("Rig")!.Require<FollowRig>().Confiner = null;

        for (int frame = 0; frame < 60; frame++)
        {
            runner.Position += Direction.Down / 2;
            scratch.Host.Step();
        }

        // The target has fallen 30 units, half a unit a frame, and the camera's middle must now be
        // 1 to 3 units below it.
        Assert.InRange(runner.Position.Y - Camera.Main!.Position.Y, 1, 3);
    }

    [Fact]
    public void AnEffectReportsItsEndOnceWhenItsLastChildIsDoneAndAgainOnReuse()
    {
        using var scratch = new Scratch(Room);
        var puff = scratch.Host.Spawn("Puff");
        int ends = 0;
        puff.Require<ParticleEmitter>().Stopped += () => ends++;

        scratch.Host.Run(0.9f);
        // Puff's own particles last only 0.2 s, but Smoke's last 1 s, and the effect is not over
        // before they are gone.
        Assert.Equal(0, ends);
        scratch.Host.Run(1);
        Assert.Equal(1, ends);
        // Switching the object off and on plays the effect again; the handler stays attached and
        // must be called once more, not twice.
        puff.SetActive(false);
        puff.SetActive(true);
        scratch.Host.Run(2);
        Assert.Equal(2, ends);
    }
}
