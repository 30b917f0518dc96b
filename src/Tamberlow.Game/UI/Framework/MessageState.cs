namespace Tamberlow.Game.UI;

/// <summary>What the toast bar or the dialogue bar is doing.</summary>
public enum MessageState
{
    Invisible,
    Showing,
    Hiding,
    Visible,
}
