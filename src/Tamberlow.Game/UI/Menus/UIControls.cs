namespace Tamberlow.Game.UI;

/// <summary>A chart of the controls with a button that starts the game.</summary>
public sealed class UIControls : UIScreenBase<UIControls>
{
    public void PlayButtonClicked() => GameStateTransitionsManager.Me.ControlsPopupPlay();
}
