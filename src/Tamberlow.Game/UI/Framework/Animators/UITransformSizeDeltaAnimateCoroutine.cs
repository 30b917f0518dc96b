namespace Tamberlow.Game.UI;

/// <summary>Springs a rectangle from one size to another, in real time.</summary>
public sealed class UITransformSizeDeltaAnimateCoroutine : Component
{
    public void AnimateSize(Vector2 startSize, Vector2 endSize)
    {
        if (!SceneObject.IsActive)
            return;

        var rectTransform = SceneObject.Require<UiRect>();
        StopAllRoutines();
        StartRoutine(Tween.Spring(startSize, endSize, size => rectTransform.SizeDelta = size));
    }
}
