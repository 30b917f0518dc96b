namespace Tamberlow.Game.UI;

/// <summary>A text in the level that rises, fades and then goes back to the pool.</summary>
public abstract class FloatingText : Component
{
    private const float TIME_TO_SHOW = 1f;
    private const float FadeTime = 0.5f;

    private static readonly Vector2 Rise = new(0, 2);

    public required WorldText Text;

    private Color startColor;
    private Color endColor;
    private float startTime;
    private Vector2 startPos;

    protected override void OnUpdate()
    {
        var age = Clock.Time - startTime;
        if (age > TIME_TO_SHOW)
        {
            Utils.ReturnToPool(SceneObject);
            return;
        }

        SceneObject.Position = startPos + Rise * Easing.EaseIn(age / TIME_TO_SHOW, EasingType.Cubic);
        KeepOffBubbles();
        var fade = Mathx.InverseLerp(TIME_TO_SHOW - FadeTime, TIME_TO_SHOW, age);
        Text.Color = Color.Lerp(startColor, endColor, Easing.EaseIn(fade, EasingType.Quadratic));
    }

    protected void Show(string text, Color from, Color to)
    {
        Text.Value = text;
        Text.Color = startColor = from;
        endColor = to;
        startTime = Clock.Time;
        startPos = Position;
        KeepOffBubbles();
    }

    // It rises over a speech bubble in its way rather than through its words; one that comes up later is stepped over
    // the same way.
    private void KeepOffBubbles()
    {
        var here = Text.Bounds;
        var rest = startPos + Rise - SceneObject.Position;
        var lift = SpeechBubbles.Current.LiftClearOf(new Rect(here.Min, here.Max + Vector2.Max(rest, Vector2.Zero)));
        if (lift <= 0)
            return;

        startPos = startPos.AddY(lift);
        SceneObject.Position = SceneObject.Position.AddY(lift);
    }
}
