namespace Tamberlow.Game.UI;

/// <summary>
/// A popup, panel or view that the back key closes, as its X does. The flow finds it on the modal in front or on a
/// parent of that modal, and gives it the press instead of stepping back a screen.
/// </summary>
public interface IBackKeyHandler
{
    void OnBackKey();
}
