namespace Tamberlow.Game.UI;

/// <summary>Makes an element breathe between two sizes, in real time.</summary>
public sealed class UIPingPongScale : Component
{
    [Setting] private float timeMult = 1.5f;
    [Setting] private float startVal;
    [Setting] private float endVal = 0.1f;

    protected override void OnLateUpdate()
    {
        var range = (endVal - startVal) / 2;
        SceneObject.LocalScale = new Vector2(startVal + range + range * MathF.Sin(Clock.RealTime * timeMult));
    }
}
