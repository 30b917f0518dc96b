namespace Tamberlow.Game.UI;

/// <summary>The black overlay that hides changes of scene, with the loading text. It runs in real time.</summary>
public sealed class ScreenFader : Component
{
    private const float DefaultFadeSeconds = 0.2f;
    private const float AlmostDone = 0.98f;

    public required Image FadeImage;
    public required SceneObject LoadingTextGo;

    /// <summary>Active while the screen is being covered, so that nothing under the overlay can be pressed.</summary>
    public required SceneObject InputBlocker;

    private bool modeFadeIn;
    private float t = 1;

    public static ScreenFader Me { get; private set; } = null!;

    /// <summary>The length of a fade in seconds.</summary>
    public float FadeSpeed { get; private set; } = DefaultFadeSeconds;

    /// <summary>Covers the screen.</summary>
    public void FadeIn() => StartFade(cover: true);

    /// <summary>Uncovers the screen.</summary>
    public void FadeOut()
    {
        ShowLoadingText(false);
        StartFade(cover: false);
    }

    public void FadeOutIfFaderVisible()
    {
        if (IsVisible() || modeFadeIn)
            FadeOut();
    }

    public void EnsureVisible() => SetAlpha(1);

    public void EnsureInvisible() => SetAlpha(0);

    public bool IsVisible() => FadeImage.Color.A > 0;

    public void ShowLoadingText(bool show) => LoadingTextGo.SetActive(show);

    public void SetFadeSpeed(float seconds) => FadeSpeed = seconds;

    public float ResetFadeSpeed() => FadeSpeed = DefaultFadeSeconds;

    protected override void OnCreate()
    {
        Me = this;
        EnsureInvisible();
        ShowLoadingText(true);
    }

    protected override void OnUpdate()
    {
        if (t >= 1)
            return;

        t += Clock.RealDelta / FadeSpeed;
        if (t > AlmostDone)
            t = 1;

        // Each step starts from the last frame's shade, so a fade can turn round at any moment without a jump.
        var target = modeFadeIn ? 1f : 0f;
        SetAlpha(t >= 1 ? target : Mathx.Lerp(FadeImage.Color.A, target, t));
    }

    private void StartFade(bool cover)
    {
        (modeFadeIn, t) = (cover, 0);
        InputBlocker.SetActive(cover);
    }

    private void SetAlpha(float alpha) => FadeImage.Color = Color.Black.WithAlpha(alpha);
}
