namespace Tamberlow.Platform;

/// <summary>The language that the player's system is set to.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    French,
    Italian,
    German,
    Spanish,
    Portuguese,
    Russian,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Korean,
}
