namespace Tamberlow.Game.Services;

/// <summary>How one achievement is shown.</summary>
public sealed class Achievement
{
    private static readonly string[] Numerals = ["", " I", " II", " III", " IV"];

    public required Sprite Icon;
    [TextId] public required string Title;

    /// <summary>Its text may hold {0}, which stands for the world's number.</summary>
    [TextId] public required string Condition;

    /// <summary>The world that it is earned in, or 0 when any will do.</summary>
    public int World;

    public Sprite LockedIcon => Content.Get<Sprite>(Icon.Key + ".Locked");

    public string TitleText => LocalizationManager.Me.GetLocalizedText(Title) + Numerals[World];

    public string ConditionText => LocalizationManager.Me.GetLocalizedText(Condition).Replace("{0}", $"{World}");
}
