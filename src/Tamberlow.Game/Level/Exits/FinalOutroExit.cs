namespace Tamberlow.Game.Level;

/// <summary>
/// The way out of the final outro, back to the main menu. It is open from the start: a player who walks past the
/// wizard is not kept from the end of the game.
/// </summary>
public class FinalOutroExit : ExitArea
{
    protected override void Leave()
    {
        Utils.PlaySfx("OstrevaneLaugh");
        GameStateTransitionsManager.Me.FinalOutroExit();
    }
}
