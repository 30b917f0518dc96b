namespace Tamberlow.Game.Data;

/// <summary>The parts of a level, in the order that the exits ".prev" and ".next" walk.</summary>
public sealed class LevelScriptableObject : DataAsset
{
    public DungeonList[] Dungeons = [];
}
