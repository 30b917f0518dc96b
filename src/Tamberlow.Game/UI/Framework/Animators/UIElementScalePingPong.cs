namespace Tamberlow.Game.UI;

/// <summary>Makes an element throb while <see cref="EnableScaling"/> is set, in real time.</summary>
public sealed class UIElementScalePingPong : Component
{
    public bool EnableScaling;
    public bool ScaleOnEnable;
    public float ScaleIncrement = 0.1f;
    public float Speed = 0.5f;

    private float startScale;

    protected override void OnEnable()
    {
        EnableScaling = ScaleOnEnable;
        startScale = SceneObject.LocalScale.X;
    }

    protected override void OnUpdate()
    {
        if (EnableScaling)
            SceneObject.LocalScale = new Vector2(startScale + Mathx.PingPong(Clock.RealTime * Speed, ScaleIncrement));
    }

    // Otherwise each showing would start from the swollen size of the last, and the element would grow and grow.
    protected override void OnDisable() => SceneObject.LocalScale = new Vector2(startScale);
}
