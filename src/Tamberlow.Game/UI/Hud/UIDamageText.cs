namespace Tamberlow.Game.UI;

/// <summary>The number over something that was hit; larger and redder for a bigger hit.</summary>
public class UIDamageText : FloatingText
{
    private const int SmallHit = 10;
    private const int BigHit = 50;
    private const float SmallFontSize = 0.8f;
    private const float BigFontSize = 1.5f;

    // A small hit is yellow, a big one red, and those between go through orange.
    private static readonly Color SmallHitColor = new(1f, 235 / 255f, 4 / 255f);
    private static readonly Color BigHitColor = new(1f, 0f, 0f);

    /// <summary>
    /// Where the numbers of a flurry of blows start, in turn, so that each one stands clear of the one before it
    /// instead of printing over it: a line up, and a little to one side. Given for the smallest size.
    /// </summary>
    private static readonly Vector2[] Lanes = [new(0, 0), new(-0.35f, 0.8f), new(0.35f, 1.6f)];

    /// <summary>How long after a number the next one still counts as part of the same flurry.</summary>
    private const float FlurrySeconds = 1;

    private static int shown;
    private static float lastShownTime = float.NegativeInfinity;

    public void Initialize(float amount)
    {
        SetFontSize(amount);
        SetColor(amount);
        if (Clock.Time > lastShownTime + FlurrySeconds)
            shown = 0;
        lastShownTime = Clock.Time;
        Position += Lanes[shown++ % Lanes.Length] * (Text.FontSize / SmallFontSize);
        Show($"-{amount}", Text.Color, Text.Color.WithAlpha(0));
    }

    public void SetFontSize(float amount) =>
        Text.FontSize = Mathx.Lerp(SmallFontSize, BigFontSize, Mathx.InverseLerp(SmallHit, BigHit, amount));

    public void SetColor(float amount) =>
        Text.Color = Utils.RemapColor(SmallHit, BigHit, SmallHitColor, BigHitColor, amount);
}
