/*
 * Subclasses call OpenAndReveal, which hides the elements, opens the popup and starts a timed
 * routine that brings them back. Reopening stops the earlier routine first, so two reveals never
 * run over each other.
 */
namespace Tamberlow.Game.UI;

/// <summary>A popup that reveals its title, its message and its buttons one after another.</summary>
public abstract class UIRevealPopupBase<T> : UIPopupBase<T>
    where T : UIRevealPopupBase<T>
{
    private const float RevealStep = 0.25f;

    public required Text TitleText;
    public required SceneObject PlayOtherGameText;

    private Routine? showPopupCoroutine;

    protected abstract SceneObject[] RevealedButtons { get; }

    protected abstract SceneObject DefaultButton { get; }

    /// <summary>The revealed buttons that this showing offers.</summary>
    protected virtual SceneObject[] OfferedButtons => RevealedButtons;

    public void HideElements()
    {
        TitleText.SceneObject.SetActive(false);
        PlayOtherGameText.SetActive(false);
        // Hides the full RevealedButtons set, while the reveal shows only OfferedButtons, so a
        // button left out of this showing stays hidden.
        Array.ForEach(RevealedButtons, button => button.SetActive(false));
    }

    public IEnumerator<Wait> ShowPopupCoroutine()
    {
        yield return Wait.RealSeconds(RevealStep);
        TitleText.SceneObject.SetActive(true);
        yield return Wait.RealSeconds(RevealStep);
        PlayOtherGameText.SetActive(true);
        yield return Wait.RealSeconds(RevealStep);
        // The buttons come up after three steps, 0.75 seconds in, and the default one is selected
        // only once they are active.
        Array.ForEach(OfferedButtons, button => button.SetActive(true));
        SelectSceneObject(DefaultButton);
    }

    protected void OpenAndReveal()
    {
        HideElements();
        Open();
        showPopupCoroutine?.Stop();
        showPopupCoroutine = StartRoutine(ShowPopupCoroutine());
    }
}
