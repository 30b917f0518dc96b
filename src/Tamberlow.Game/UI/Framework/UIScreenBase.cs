namespace Tamberlow.Game.UI;

/// <summary>A full page of the interface, shown and hidden by <see cref="UIManager"/>.</summary>
public abstract class UIScreenBase : Component
{
    /// <summary>The control that a keyboard or pad starts on.</summary>
    public SceneObject? DefaultButton;

    private List<LocalizedText>? localizedTexts;

    public UIScreen UIScreen { get; private set; } = UIScreen.None;

    public bool IsVisible => SceneObject.IsActive;

    public static void SelectSceneObject(SceneObject? go)
    {
        if (go.Exists())
            Focus.Selected = go;
    }

    // Start the next three on the UIManager, so that hiding the screen does not cut them short.
    public static IEnumerator<Wait> FadeCanvasAlpha(CanvasGroup group, bool show) => Tween.Fade(group, show);

    public static IEnumerator<Wait> ShowPopup(SceneObject container, CanvasGroup group, bool show)
    {
        if (show)
            container.SetActive(true);
        for (var fade = FadeCanvasAlpha(group, show); fade.MoveNext();)
            yield return fade.Current;
        if (!show)
            container.SetActive(false);
    }

    public static IEnumerator<Wait> ShowPopupForTime(SceneObject container, CanvasGroup group, float seconds)
    {
        yield return UIManager.Me.StartRoutine(ShowPopup(container, group, true));
        yield return Wait.RealSeconds(seconds);
        yield return UIManager.Me.StartRoutine(ShowPopup(container, group, false));
    }

    public virtual void OnLanguageChanged()
    {
        localizedTexts ??= SceneObject.GetAllInChildren<LocalizedText>(includeInactive: true);
        foreach (var text in localizedTexts)
            text.Refresh();
    }

    public virtual void OnScreenShown() => SelectDefaultButton();

    /// <summary>A chance to choose <see cref="DefaultButton"/> anew when the selection has been lost.</summary>
    public virtual void RefreshDefaultButton() { }

    public virtual void SelectDefaultButton() => SelectSceneObject(DefaultButton);

    public virtual IEnumerator<Wait> OnScreenShownCoroutine()
    {
        yield return Wait.Frame;
    }

    public virtual void OnScreenHidden() { }

    public virtual void OnBackButtonClicked() => GameStateTransitionsManager.Me.PreviousState();

    internal virtual void Register(UIScreen id) => UIScreen = id;
}
