/*
 * Counts its openings, so HasShownPopup stays false on other platforms, where ShowPopup does
 * nothing. Closing also tells the game HUD, if a level or the top-down view is active.
 */
namespace Tamberlow.Game.UI;

/// <summary>Explains the pad controls on the console build, and never opens anywhere else.</summary>
public sealed class UISwitchControlsPopup : UIPopupBase<UISwitchControlsPopup>
{
    private int numTimesShown;

    public bool HasShownPopup => numTimesShown > 0;

    public bool Initialized { get; private set; }

    public void Initialize() => Initialized = true;

    public void ShowPopup()
    {
        if (Utils.IsNintendoSwitch())
        {
            numTimesShown++;
            Open();
        }
    }

    public override void ClosePopup()
    {
        base.ClosePopup();
        // In other states, such as a menu, the HUD is not told of the closing.
        if (GameStateManager.Me.IsInGameplay || GameStateManager.Me.IsInTopDownView)
            UIGameHUD.Me.OnTouchControlsScreenClosed();
    }

    public void ButtonOkClicked() => ClosePopup();
}
