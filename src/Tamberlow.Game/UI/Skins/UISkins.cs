namespace Tamberlow.Game.UI;

/// <summary>A grid of character cards from which an owned skin is chosen.</summary>
public sealed class UISkins : UIScreenBase<UISkins>
{
    public UICharacterContainer? CharacterContainer { get; private set; }

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        CharacterContainer = GetInChildren<UICharacterContainer>();
        CharacterContainer?.Initialize();
    }

    /// <summary>Reserved for the versus mode, which no menu leads to.</summary>
    public void PlayButtonClicked()
    {
    }
}
