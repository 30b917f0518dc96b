namespace Tamberlow.Game.Level;

/// <summary>The way out of the final outro, back to the main menu.</summary>
public class FinalOutroExit : ExitArea
{
    protected override void Leave()
    {
        Utils.PlaySfx("OstrevaneLaugh");
        GameStateTransitionsManager.Me.FinalOutroExit();
    }
}
