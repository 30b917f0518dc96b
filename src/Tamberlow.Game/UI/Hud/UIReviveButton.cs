namespace Tamberlow.Game.UI;

/// <summary>The face of the revive button. Reviving is always free, so the ad look stays hidden.</summary>
public sealed class UIReviveButton : Component
{
    // Room for a line of ideographs over the price line, which in Chinese, Japanese and Korean is ideographs too.
    private static readonly Vector2 FreeReviveSize = new(185, 54);

    public required SceneObject AdIcon;
    public required SceneObject FreeText;
    public required SceneObject ShowAdsText;
    public required UiRect RectTransform;

    public void Initialize()
    {
        FreeText.SetActive(true);
        AdIcon.SetActive(false);
        ShowAdsText.SetActive(false);
        RectTransform.SizeDelta = FreeReviveSize;
    }
}
