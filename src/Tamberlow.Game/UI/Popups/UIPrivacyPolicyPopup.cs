namespace Tamberlow.Game.UI;

/// <summary>
/// Shows the privacy policy that ships with the game, in a window that scrolls, over whatever asked for it: the age
/// gate of the first start or the options. No browser is needed to read it.
/// </summary>
public sealed class UIPrivacyPolicyPopup : UIPopupBase<UIPrivacyPolicyPopup>
{
    private const string HeadingMark = "# ";
    private const string HeadingColor = "#ffd15c";

    public required Text PolicyText;
    public required ScrollView PolicyView;
    public required SceneObject ScrollBarGo;

    public void ShowPopup()
    {
        if (PolicyText.Value.Length == 0)
            PolicyText.Value = ReadPolicy();
        Open();
        PolicyView.VerticalNormalizedPosition = 1;
        SelectSceneObject(ScrollBarGo);
    }

    public void ButtonCloseClicked() => ClosePopup();

    // Headings are marked as in a plain text file, so that the file reads well outside the game too.
    private static string ReadPolicy()
    {
        if (Content.Find<TextFile>(C.URL_PRIVACY_POLICY) is not { } policy)
        {
            Utils.ConsoleLogError($"UIPrivacyPolicyPopup: The privacy policy '{C.URL_PRIVACY_POLICY}' is missing.");
            return "";
        }

        var lines = policy.Text.ReplaceLineEndings("\n").Trim().Split('\n');
        return string.Join('\n', lines.Select(line => line.StartsWith(HeadingMark, StringComparison.Ordinal)
            ? $"<color={HeadingColor}>{line[HeadingMark.Length..]}</color>"
            : line));
    }
}
