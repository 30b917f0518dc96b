namespace Tamberlow.Game.UI;

/// <summary>Pops an element to a larger size and lets it spring back, in real time.</summary>
public sealed class UITransformScaleAnimateCoroutine : Component
{
    public bool AnimateOnEnable = true;

    public void AnimateScale(float scale = Tween.PopScale)
    {
        if (!SceneObject.IsActive)
            return;

        StopAllRoutines();
        StartRoutine(Tween.Pop(SceneObject, scale));
    }

    protected override void OnEnable()
    {
        if (AnimateOnEnable)
            AnimateScale();
    }

    // Hiding the element ends its routine, which would leave it at whatever size it had reached.
    protected override void OnDisable() => SceneObject.LocalScale = Vector2.One;
}
