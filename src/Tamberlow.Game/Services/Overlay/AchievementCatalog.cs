namespace Tamberlow.Game.Services;

/// <summary>Every achievement by its id, in the order in which they are shown.</summary>
public sealed class AchievementCatalog : DataAsset
{
    public Dictionary<string, Achievement> Achievements = [];
}
