/*
 * Turns elapsed time into a frame index for a named animation and hands the sprite at that index
 * to Show, which subclasses implement. Play, SlipPlay and OnEnable lead to ForcePlay, which resets
 * index and timer and shows the start frame; OnUpdate then advances both. A null currentAnimation
 * means that nothing is running. A finished one-shot and OnDisable both leave it so, which lets
 * Play start the same name again.
 */
namespace Tamberlow.Game.Core;

/// <summary>Flips through the frames of named animations at a fixed rate; subclasses say what shows them.</summary>
public abstract class FrameAnimator : Component
{
    /// <summary>
    /// Bounds the catch-up after a long update; time left over stays in the timer for the updates
    /// that follow.
    /// </summary>
    private const int MaxAdvancesPerUpdate = 10;

    public string? playAnimationOnStart;

    [Setting] private Animation[] animations = [];

    private Animation? currentAnimation;
    private int currentFrame;
    private float timer;
    private float delay = 1;

    public bool Playing { get; private set; }

    /// <summary>The animation being shown; null once a one-shot animation has ended.</summary>
    public Animation? CurrentAnimation => currentAnimation;

    public int CurrentFrame => currentFrame;

    public bool Loop { get; private set; }

    protected abstract SceneObject ImageObject { get; }

    protected virtual bool LoopsStartAnimation => true;

    protected virtual bool IsSeen => true;

    protected virtual float FrameTime => Clock.Delta;

    /// <summary>Starts an animation unless it is already the current one.</summary>
    public void Play(string name, bool loop = true, int startFrame = 0)
    {
        if (Find(name) is not { } animation)
            Utils.ConsoleLogWarning("could not find animation: " + name);
        else if (animation != currentAnimation)
            ForcePlay(name, loop, startFrame);
    }

    public void ForcePlay(string name, bool loop = true, int startFrame = 0)
    {
        if (Find(name) is not { } animation)
            return;

        currentAnimation = animation;
        Loop = loop;
        // A start past the end becomes the last frame: 5 in a run of 4 frames gives 3. The run
        // needs at least one frame, or the index would be -1.
        currentFrame = Math.Min(startFrame, animation.frames.Length - 1);
        Playing = true;
        timer = 0;
        // An fps of 0 gives an infinite delay, which the timer never reaches, so the start frame
        // stays.
        delay = 1f / animation.fps;
        Show(animation.frames[currentFrame]);
    }

    /// <summary>Plays an animation, keeping the frame index when it takes over from one of the others.</summary>
    public void SlipPlay(string name, int wantFrame, params ReadOnlySpan<string> otherNames)
    {
        var keepsFrame = currentAnimation is { } current && otherNames.Contains(current.name);
        Play(name, true, keepsFrame ? currentFrame : wantFrame);
    }

    public bool IsPlaying(string name) => currentAnimation?.name == name;

    public int GetFacing() => ImageObject.LocalScale.X >= 0 ? 1 : -1;

    /// <summary>
    /// Replaces the whole local scale, so any other size set on the image object is lost; 0 counts
    /// as positive.
    /// </summary>
    public void FlipTo(float dir) => ImageObject.LocalScale = new Vector2(dir < 0 ? -1 : 1, 1);

    public void FlipTo(Vector2 position) => FlipTo(position.X - Position.X);

    protected abstract void Show(Sprite frame);

    protected override void OnEnable()
    {
        if (!string.IsNullOrWhiteSpace(playAnimationOnStart))
            Play(playAnimationOnStart, LoopsStartAnimation);
    }

    protected override void OnDisable()
    {
        // Otherwise Play in the next OnEnable would find the animation still current and not
        // restart it.
        currentAnimation = null;
        Playing = false;
    }

    protected override void OnUpdate()
    {
        if (currentAnimation is not { frames: var frames } || !IsSeen)
            return;

        // The last frame is already on show and stays there; only the animation is let go.
        if (!Loop && currentFrame >= frames.Length - 1)
        {
            currentAnimation = null;
            return;
        }

        if (timer < delay)
        {
            timer += FrameTime;
            return;
        }

        // At 10 fps a timer of 0.25 moves two frames on and keeps 0.05. Only the frame landed on
        // is shown.
        for (var i = 0; i < MaxAdvancesPerUpdate && timer >= delay; i++)
        {
            timer -= delay;
            currentFrame = Loop ? (currentFrame + 1) % frames.Length : Math.Min(currentFrame + 1, frames.Length - 1);
        }

        Show(frames[currentFrame]);
    }

    private Animation? Find(string name)
    {
        foreach (var animation in animations)
        {
            if (animation.name == name)
                return animation;
        }

        return null;
    }

    /// <summary>A named run of frames.</summary>
    public sealed class Animation
    {
        public required string name;
        public int fps;
        public required Sprite[] frames;
        public AnimationTrigger[] triggers = [];
    }

    /// <summary>A designer's label on one frame; the animator does not act on it.</summary>
    public sealed class AnimationTrigger
    {
        public int frame;
        public string name = "";
    }
}
