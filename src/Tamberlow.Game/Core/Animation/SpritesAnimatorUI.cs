/*
 * Shows the base class's frames on an Image, timed by game or real time; IsSeen stays true, so
 * being off screen does not halt it.
 */
namespace Tamberlow.Game.Core;

/// <summary>Animates an image of the user interface.</summary>
public sealed class SpritesAnimatorUI : FrameAnimator
{
    [Setting] private Image? imageUI;
    [Setting] private bool useUnscaledTime;

    protected override SceneObject ImageObject => Image.SceneObject;

    protected override float FrameTime => useUnscaledTime ? Clock.RealDelta : Clock.Delta;

    private Image Image => imageUI ??= SceneObject.Require<Image>();

    protected override void Show(Sprite frame) => Image.Sprite = frame;
}
