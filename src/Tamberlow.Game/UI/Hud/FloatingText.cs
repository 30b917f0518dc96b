namespace Tamberlow.Game.UI;

/// <summary>A text in the level that rises, fades and then goes back to the pool.</summary>
public abstract class FloatingText : Component
{
    public const float TIME_TO_SHOW = 1f;
    private const float FadeTime = 0.5f;
    private const float RiseHeight = 2;

    public required WorldText Text;

    private Color startColor;
    private Color endColor;
    private float startTime;
    private Vector2 startPos;

    /// <summary>When it began to rise, in game seconds.</summary>
    public float StartTime => startTime;

    /// <summary>Where its words stand before they rise.</summary>
    public Rect StartArea => Text.Bounds.Moved(startPos - SceneObject.Position);

    /// <summary>How far it has risen at that age: slowly at first, and all the way by the end of its life.</summary>
    public static float Risen(float age) => RiseHeight * Easing.EaseIn(age / TIME_TO_SHOW, EasingType.Cubic);

    public bool IsRisingAt(float time) => SceneObject.IsActive && time - startTime <= TIME_TO_SHOW;

    /// <summary>Moves where it started, and so the whole of its way up.</summary>
    public void StartFrom(Vector2 offset)
    {
        startPos += offset;
        SceneObject.Position += offset;
    }

    protected override void OnUpdate()
    {
        var age = Clock.Time - startTime;
        if (age > TIME_TO_SHOW)
        {
            Utils.ReturnToPool(SceneObject);
            return;
        }

        RisingTexts.Current.KeepApart();
        SceneObject.Position = startPos.AddY(Risen(age));
        var fade = Mathx.InverseLerp(TIME_TO_SHOW - FadeTime, TIME_TO_SHOW, age);
        Text.Color = Color.Lerp(startColor, endColor, Easing.EaseIn(fade, EasingType.Quadratic));
    }

    protected override void OnDisable() => RisingTexts.Current.Remove(this);

    protected void Show(string text, Color from, Color to)
    {
        Text.Value = text;
        Text.Color = startColor = from;
        endColor = to;
        startTime = Clock.Time;
        startPos = Position;
        RisingTexts.Current.Add(this);
    }
}
