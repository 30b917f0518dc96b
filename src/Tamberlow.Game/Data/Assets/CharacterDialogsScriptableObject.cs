namespace Tamberlow.Game.Data;

/// <summary>What one character says, sentence by sentence.</summary>
public sealed class CharacterDialogsScriptableObject : DataAsset
{
    [TextId] public string[] Dialogs = [];
    public string? Summary;
    public int RepeatStartSentenceIndex;
}
