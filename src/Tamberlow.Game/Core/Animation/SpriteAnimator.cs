/*
 * Shows the base class's frames on a SpriteRenderer, whose visibility decides whether time
 * advances and whose object is the one that FlipTo mirrors.
 */
namespace Tamberlow.Game.Core;

/// <summary>Animates a sprite in the world. It stands still while off screen.</summary>
public sealed class SpriteAnimator : FrameAnimator
{
    [Setting] private SpriteRenderer? spriteRenderer;
    [Setting] private bool loopStartAnimation = true;

    /// <summary>
    /// Looked up on first use if the setting is empty, then kept.
    /// </summary>
    public SpriteRenderer SpriteRenderer => spriteRenderer ??= SceneObject.Require<SpriteRenderer>();

    protected override SceneObject ImageObject => SpriteRenderer.SceneObject;

    protected override bool LoopsStartAnimation => loopStartAnimation;

    protected override bool IsSeen => SpriteRenderer.IsVisible;

    protected override void Show(Sprite frame) => SpriteRenderer.Sprite = frame;
}
