/*
 * OnStart finds a child object for each screen id, registers its UIScreenBase and hides it, so
 * screens can be shown only after that. ShowScreen swaps them at once and ShowScreenCoroutine with
 * a fade; both go through Show and Hide, which pair the object's active state with the screen's
 * own hooks. The current screen is kept in a field that the focus check in OnUpdate also uses to
 * find a default control.
 */
namespace Tamberlow.Game.UI;

/// <summary>Switches between the screens on its canvas, and keeps a control selected for keyboard and pad.</summary>
public sealed class UIManager : Component
{
    private const float FocusCheckInterval = 0.1f;

    private readonly Dictionary<UIScreen, UIScreenBase> screenDictionary = [];
    private UIScreenBase? currentScreenBase;
    private float nextDefaultButtonCheckTime;
    private SceneObject? lastSelected;

    public static UIManager Me { get; private set; } = null!;

    public static bool HasLoaded { get; private set; }

    /// <summary>The screen on show, if any.</summary>
    public UIScreen VisibleScreen => currentScreenBase is { IsVisible: true } screen ? screen.UIScreen : UIScreen.None;

    /// <summary>What is open on the screen shown without a modal of its own, for the back key to close.</summary>
    public IBackKeyHandler? OpenLayerOnScreen() => currentScreenBase is { IsVisible: true } screen
        ? screen.GetAllInChildren<IBackKeyHandler>().Find(layer => layer.IsOpen)
        : null;

    public void ShowScreen(UIScreen screen)
    {
        if (!TryGetScreen(screen, out var next))
            return;

        // The lookup comes first, so an unknown id leaves the current screen up.
        HideCurrentScreen();
        Show(next);
        currentScreenBase = next;
    }

    /// <summary>
    /// Leaves currentScreenBase set, so whether a screen is on show has to be read from its
    /// IsVisible as well.
    /// </summary>
    public void HideCurrentScreen()
    {
        if (currentScreenBase is not null)
            Hide(currentScreenBase);
    }

    /// <summary>Switches to a screen with a fade of the canvas group on its object.</summary>
    public IEnumerator<Wait> ShowScreenCoroutine(UIScreen screen, bool show)
    {
        if (!TryGetScreen(screen, out var next))
            yield break;

        HideCurrentScreen();
        if (show)
        {
            currentScreenBase = next;
            Show(next);
        }

        // Runs on this manager. When hiding, the screen must stay active until the fade ends, so
        // Hide comes after it.
        yield return StartRoutine(Tween.Fade(next.SceneObject.Require<CanvasGroup>(), show));
        if (!show)
            Hide(next);
    }

    /// <summary>Fades the canvas group on a popup's object in or out.</summary>
    public IEnumerator<Wait> ShowPopupCoroutine(SceneObject popup, bool show, Action? callback = null)
    {
        // Steps the popup's fade inside this routine, so the callback runs only after the last
        // step, when a hidden popup is already inactive.
        for (var fade = UIScreenBase.ShowPopup(popup, popup.Require<CanvasGroup>(), show); fade.MoveNext();)
            yield return fade.Current;
        callback?.Invoke();
    }

    public void LanguageChanged() => currentScreenBase?.OnLanguageChanged();

    protected override void OnCreate()
    {
        // The first manager stays; a later one destroys its own object and leaves Me alone.
        if (Me.Exists() && Me != this)
            SceneObject.Destroy();
        else
            Me = this;
    }

    protected override void OnStart()
    {
        // None stands for no screen and has no object to find.
        foreach (var id in Enum.GetValues<UIScreen>().Where(id => id != UIScreen.None))
            Register(id);
        UiSystem.Current.SoundRequested += static key => Utils.PlaySfx(key);
        HasLoaded = true;
    }

    protected override void OnUpdate()
    {
        // Real time keeps the check going about ten times a second while the game is paused.
        if (Clock.RealTime < nextDefaultButtonCheckTime)
            return;

        nextDefaultButtonCheckTime = Clock.RealTime + FocusCheckInterval;
        KeepFocus();
    }

    private static bool IsShowing(SceneObject? go) => go.Exists() && go.IsActive;

    private static void Hide(UIScreenBase screen)
    {
        screen.OnScreenHidden();
        screen.SceneObject.SetActive(false);
    }

    private void Show(UIScreenBase screen)
    {
        // The object is activated before the hooks run, because OnScreenShown by default selects a
        // control on it. The routine belongs to this manager, not to the screen.
        screen.SceneObject.SetActive(true);
        screen.OnScreenShown();
        StartRoutine(screen.OnScreenShownCoroutine());
    }

    private void Register(UIScreen id)
    {
        // A missing child or component is logged and skipped, and later requests for that id fail
        // in TryGetScreen.
        if (SceneObject.Child(id.ToString())?.Get<UIScreenBase>() is not { } screen)
        {
            Utils.ConsoleLogError($"UIManager: the canvas has no screen named {id}.");
            return;
        }

        screen.Register(id);
        screenDictionary.Add(id, screen);
        screen.SceneObject.SetActive(false);
    }

    private bool TryGetScreen(UIScreen id, out UIScreenBase screen)
    {
        if (screenDictionary.TryGetValue(id, out screen!))
            return true;

        Utils.ConsoleLogError($"UIManager: cannot show the screen {id}.");
        return false;
    }

    private void KeepFocus()
    {
        // Remembers the last selection that was not null, so it can be restored once the selection
        // is lost.
        lastSelected = Focus.Selected ?? lastSelected;
        if (IsShowing(Focus.Selected))
            return;

        // The old control is taken back only if it is visible and is a button that can be pressed.
        if (IsShowing(lastSelected) && lastSelected?.Get<Button>() is { Interactable: true })
        {
            Focus.Selected = lastSelected;
            return;
        }

        currentScreenBase?.RefreshDefaultButton();
        // Checked again because RefreshDefaultButton is virtual and may itself have selected
        // something.
        if (!IsShowing(Focus.Selected) && IsShowing(currentScreenBase?.DefaultButton))
            Focus.Selected = currentScreenBase?.DefaultButton;
    }
}
