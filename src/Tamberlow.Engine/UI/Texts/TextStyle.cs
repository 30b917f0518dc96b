namespace Tamberlow.Engine.UI;

/// <summary>The ink that sets letters off from what is behind them.</summary>
public enum TextStyle
{
    Plain,
    Shadow,
    Outline,
    OutlineAndShadow,
}
