namespace Tamberlow.Game.UI;

/// <summary>A word or two over a character, such as "Dodged!".</summary>
public class UIInfoText : FloatingText
{
    public void Initialize(string text) => Show(text, Color.White, Color.White.WithAlpha(0));

    public void Initialize(string text, Color startColor, Color endColor) => Show(text, startColor, endColor);
}
