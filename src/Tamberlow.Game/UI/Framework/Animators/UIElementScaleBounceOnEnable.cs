namespace Tamberlow.Game.UI;

/// <summary>Makes an element wobble into place when it appears, in real time.</summary>
public sealed class UIElementScaleBounceOnEnable : Component
{
    private const float TotalSpriteScaleTime = 0.4f;

    public Vector2 TargetSpriteScale = new(1.1f);

    public void SetSpriteScale(Vector2 scale)
    {
        StopAllRoutines();
        StartRoutine(Tween.Run(TotalSpriteScaleTime, t =>
            SceneObject.LocalScale = Mathx.LerpUnclamped(scale, Vector2.One, GameManager.AnimationCurve.Evaluate(t))));
    }

    protected override void OnEnable() => SetSpriteScale(TargetSpriteScale);
}
