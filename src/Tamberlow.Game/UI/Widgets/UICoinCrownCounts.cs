namespace Tamberlow.Game.UI;

/// <summary>Opens the coins-and-crowns popup when one of the two counters is tapped.</summary>
public sealed class UICoinCrownCounts : Component
{
    public void OnCoinsClicked() => UIMoreCoinsCrownsPopup.Me.ShowPopup();

    public void OnCrownsCountClicked() => UIMoreCoinsCrownsPopup.Me.ShowPopup();
}
