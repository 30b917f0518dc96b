/*
 * Fades a tilemap away on a trigger entry and announces the find on the way. Initialize has to run
 * first, because it fetches the tilemap; until then ShowSecretArea only logs. OnTriggerEnter goes
 * through ShowSecretArea, which starts one of two routines that step the alpha frame by frame.
 */
namespace Tamberlow.Game.Level;

/// <summary>A cover of false wall that fades away when the hero walks into it.</summary>
public sealed class SecretRevealer : Component
{
    private const float AnnounceBelowAlpha = 0.5f;

    public bool IsSuperSecretArea;
    public bool Sarcastic;

    [Setting] private float fadeInTime = 0.25f;
    [Setting] private float fadeOutTime = 0.25f;

    private bool secretAreaShown;
    private bool isAnnounced;

    public TileMap? SecretTilemap { get; private set; }

    public static void SetAlpha(TileMap? tilemap, float alpha) => tilemap?.Color = tilemap.Color.WithAlpha(alpha);

    /// <summary>Covers the area again.</summary>
    public void Initialize()
    {
        secretAreaShown = isAnnounced = false;
        SecretTilemap = Get<TileMap>();
        Get<Renderer>()?.Enabled = true;
        SetAlpha(SecretTilemap, 1);
    }

    public void ShowSecretArea(bool show)
    {
        if (SecretTilemap is null)
        {
            Utils.ConsoleLog("Secret tilemap is null: " + SceneObject.Name);
            return;
        }

        // Once set, only Initialize clears this, so after ShowSecretArea(false) a trigger entry
        // does not uncover the area again.
        secretAreaShown |= show;
        // The argument speaks of the area and the routines of its cover: showing the area fades
        // the cover out.
        GameManager.Me.StartRoutine(show ? FadeOut(SecretTilemap, fadeOutTime) : FadeIn(SecretTilemap, fadeInTime));
    }

    internal static void Announce(string text)
    {
        Utils.PlaySfx("SecretRevealed");
        UIMessagePopupBar.ShowMessageTextStatic(text);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Utils.ConsoleLog(string.Format(
            "Secret area triggered. Secret area shown: {0}. SecretTilemap is null? {1}",
            secretAreaShown,
            SecretTilemap is null));
        if (!secretAreaShown)
            ShowSecretArea(true);
    }

    private static IEnumerator<Wait> FadeIn(TileMap tilemap, float fadeTime)
    {
        for (var elapsed = 0f; elapsed < fadeTime; elapsed += Clock.Delta)
        {
            // Steps on from the current alpha, so a half-faded cover does not jump.
            SetAlpha(tilemap, Mathx.Clamp01(tilemap.Color.A + (Clock.Delta / fadeTime)));
            yield return Wait.Frame;
        }

        // Frame steps rarely add up to exactly 1, and a fadeTime of 0 skips the loop, so the end
        // value is set here.
        SetAlpha(tilemap, 1);
    }

    private IEnumerator<Wait> FadeOut(TileMap tilemap, float fadeTime)
    {
        for (var elapsed = 0f; elapsed < fadeTime; elapsed += Clock.Delta)
        {
            SetAlpha(tilemap, Mathx.Clamp01(tilemap.Color.A - (Clock.Delta / fadeTime)));
            // With 0.05 s frames and a 0.25 s fade, alpha goes 0.8, 0.6, 0.4, and the third step
            // announces. The flag keeps the later steps quiet.
            if (!isAnnounced && tilemap.Color.A < AnnounceBelowAlpha)
            {
                isAnnounced = true;
                Announce(IsSuperSecretArea ? "Super Secret Area!" : Sarcastic ? "Semi-secret Area!" : "Secret Area!");
            }

            yield return Wait.Frame;
        }

        SetAlpha(tilemap, 0);
    }
}
