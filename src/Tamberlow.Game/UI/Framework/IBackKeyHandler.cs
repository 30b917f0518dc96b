namespace Tamberlow.Game.UI;

/// <summary>
/// A popup, panel or view that the back key closes, as its X does. While it is open the flow gives it the press
/// instead of stepping back a screen: found on the modal in front or on a parent of that modal, or, with no modal
/// open, on the screen shown, as is the shop's expanded description.
/// </summary>
public interface IBackKeyHandler
{
    /// <summary>Whether it has something open in front that the press would close.</summary>
    bool IsOpen { get; }

    void OnBackKey();
}
