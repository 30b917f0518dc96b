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

    public void Initialize(float amount)
    {
        SetFontSize(amount);
        SetColor(amount);
        Show($"-{amount}", Text.Color, Text.Color.WithAlpha(0));
    }

    public void SetFontSize(float amount) =>
        Text.FontSize = Mathx.Lerp(SmallFontSize, BigFontSize, Mathx.InverseLerp(SmallHit, BigHit, amount));

    public void SetColor(float amount) =>
        Text.Color = Utils.RemapColor(SmallHit, BigHit, SmallHitColor, BigHitColor, amount);
}
