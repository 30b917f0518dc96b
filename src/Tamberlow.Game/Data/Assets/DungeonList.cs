namespace Tamberlow.Game.Data;

/// <summary>One part of a level: the key by which exits name it, and its template.</summary>
public sealed class DungeonList
{
    public string Key = "";
    [TemplateKey] public string DungeonAddressable = "";
}
