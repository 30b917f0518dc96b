using System.Globalization;

namespace Tamberlow.Game.Core;

/// <summary>Texts that code shows outside a label: a toast, or a label that also carries a number.</summary>
public static class Words
{
    /// <summary>The text of an id in the player's language, with <c>{0}</c>, <c>{1}</c>… filled in.</summary>
    public static string Of(string id, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.Me.GetLocalizedText(id), values);
}
