/*
 * Spawns one small rig, runs the host for exact times and compares poses and recorded events.
 * Tracks add to the rest pose given in the YAML, so each expected value is rest plus track.
 */
namespace Tamberlow.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const string Rig = """
        Rig:
          Probe: {}
          Animator:
            StartState: Walk
            Layers: [Wave]
            Clips:
              Clips:
                Walk:
                  Length: 0.5
                  Loop: true
                  Tracks: { Leg.rotation: 40 }
                  Events: [0=Note(step)]
                  OnExit: [Note(left)]
                Kick:
                  Length: 1
                  Next: Walk
                  Tracks: { Arm.x: "0=0, 1=32 linear" }
                  Events: [1=Note(kicked)]
                Wave: { Length: 1, Tracks: { Arm.rotation: 90 } }
          children:
            Leg: { rotation: 10 }
            Arm: { position: [1, 0] }
        """;

    private readonly Scratch scratch = new(Rig);
    private readonly Animator animator;

    public AnimatorTests() => animator = scratch.Host.Spawn("Rig").Require<Animator>();

    private SceneObject Leg => animator.SceneObject.Child("Leg")!;

    private SceneObject Arm => animator.SceneObject.Child("Arm")!;

    private IEnumerable<string> Events => animator.Require<Probe>().Calls.Where(call => !call.StartsWith("Rig"));

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void EventsFireOnceAPassAndAFinishedClipHandsOverToTheNext()
    {
        scratch.Host.Run(1.25f);
        animator.Play("Kick");
        scratch.Host.Run(1.25f);

        // Walk starts a pass at 0, 0.5 and 1 s, hence three steps. Play then triggers its OnExit,
        // Kick ends after 1 s, and Walk begins again.
        Assert.Equal(["step", "step", "step", "left", "kicked", "step"], Events);
    }

    [Fact]
    public void ACrossFadeLastsAShareOfTheOldClipAndReturnsUnusedPartsToRest()
    {
        scratch.Host.Step();
        animator.CrossFade("Kick", 1);

        scratch.Host.Run(0.25f);
        // The fade lasts 1 times Walk's 0.5 s, so it is half done here: 10 + 40 / 2 = 30.
        Assert.Equal(30, Leg.LocalRotation, 0.01f);
        scratch.Host.Run(0.5f);
        Assert.Equal(10, Leg.LocalRotation);
        // Kick is 0.75 s in, at 24 of its 32. Sixteen of these make one unit, so x is 1 + 1.5.
        Assert.Equal(2.5f, Arm.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ALayerMovesOnlyItsOwnPartsByItsWeight()
    {
        animator.SetLayerWeight(1, 0.5f);
        scratch.Host.Step();

        // Wave's 90 at half weight gives 45; the leg, which Wave has no track for, keeps 10 + 40.
        Assert.Equal((45, 50), (Arm.LocalRotation, Leg.LocalRotation));
    }
}
