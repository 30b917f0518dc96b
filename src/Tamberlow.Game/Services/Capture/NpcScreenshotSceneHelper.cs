namespace Tamberlow.Game.Services;

/// <summary>Freezes a character of a screenshot scene part-way through an animation.</summary>
public sealed class NpcScreenshotSceneHelper : Component, ICaptureTool
{
    // Long enough for the character to start its own idle animation, which the pose then replaces.
    private const float SettlingTime = 0.1f;

    public string? Animation;
    public float AnimationPauseNormalizedTime = 0.2f;
    public required Animator Animator;

    public void PlayAnimation()
    {
        if (string.IsNullOrWhiteSpace(Animation))
            return;
        Animator.Speed = 0;
        Animator.Play(Animation, AnimationPauseNormalizedTime);
    }

    protected override void OnStart() => StartRoutine(Pose());

    private IEnumerator<Wait> Pose()
    {
        yield return Wait.Seconds(SettlingTime);
        PlayAnimation();
    }
}
