/*
 * Writes the text for Key, followed by Suffix, to the label whenever the object is enabled or
 * Refresh is called, unless that language has been handled already.
 */
namespace Tamberlow.Game.Core;

/// <summary>Keeps the label on its object in the player's language.</summary>
public sealed class LocalizedText : Component
{
    [TextId] public string? Key;
    public string Suffix = "";

    private Text? label;
    /// <summary>
    /// No column has index -1, so the first refresh always goes through.
    /// </summary>
    private int lastSetLanguageIndex = -1;

    public void Refresh()
    {
        if (LocalizationManager.Me is not { HasLoaded: true } manager || string.IsNullOrWhiteSpace(Key))
            return;
        if (lastSetLanguageIndex == manager.LanguageIndex)
            return;

        // Stored before the lookup, so a missing text is logged once per language.
        lastSetLanguageIndex = manager.LanguageIndex;
        label ??= SceneObject.Require<Text>();
        var text = manager.GetLocalizedText(Key);
        if (string.IsNullOrWhiteSpace(text))
            Utils.ConsoleLog("LocalizedText->OnEnable(): Word is null for " + Key + ".");
        else
            label.Value = text + Suffix;
    }

    protected override void OnEnable() => Refresh();
}
