/*
 * Steps a spinner in a headless host and compares the frames it shows, update by update.
 * FramesOver does the stepping and reads the frame number from the last character of the sprite's
 * key, so the fixture's sprite keys must end in a digit.
 */
namespace Tamberlow.Game.Tests.Core;

public sealed class FrameAnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new(WorkingCopy.Library());
    private readonly SpriteAnimator animator;

    public FrameAnimatorTests()
    {
        new SceneObject("Camera").Add<Camera>();
        animator = host.Spawn("Fixtures/Spinner").Require<SpriteAnimator>();
        Clock.TargetFrameRate = 4;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AOneShotHoldsItsLastFrameAndCanThenBePlayedAgain()
    {
        animator.Play("Slow", loop: false);
        // Frame 0 lasts two updates and frame 1 three. Frame 2 then stays for good, whereas the
        // looping run below returns to 0 after three updates of it.
        Assert.Equal([0, 0, 1, 1, 1, 2, 2, 2, 2], FramesOver(9));
        Assert.False(animator.IsPlaying("Slow"));

        animator.Play("Slow");
        Assert.Equal([0, 0, 1, 1, 1, 2, 2, 2, 0], FramesOver(9));
    }

    [Fact]
    public void OffScreenItStandsStill()
    {
        animator.SceneObject.Position = new Vector2(100, 0);
        animator.Play("Slow");
        Assert.Equal([0, 0, 0, 0], FramesOver(4));
    }

    [Fact]
    public void SlippingKeepsTheFrameOnlyFromTheNamedAnimations()
    {
        animator.Play("Slow", startFrame: 2);
        // Slow is playing and is named, so its frame 2 carries over to Twin. The next call names
        // Other while Twin plays, so the given frame 1 is used.
        animator.SlipPlay("Twin", 0, "Slow");
        Assert.Equal(2, animator.CurrentFrame);

        animator.SlipPlay("Slow", 1, "Other");
        Assert.Equal(1, animator.CurrentFrame);
    }

    private List<int> FramesOver(int updates) => [.. Enumerable.Range(0, updates).Select(_ =>
    {
        host.Step();
        return int.Parse(animator.SpriteRenderer.Sprite!.Key[^1..]);
    })];
}
