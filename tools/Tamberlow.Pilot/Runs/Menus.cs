namespace Tamberlow.Pilot.Runs;

/// <summary>What the pilot does on the menus, between levels.</summary>
public static class Menus
{
    /// <summary>Closes a popup that a screen opened on its way in, such as news of an achievement.</summary>
    public static void CloseAnyPopup(this GameRun game)
    {
        if (GameStateManager.ArePopupsVisible())
            game.Run(2).Press(PadButton.East).Run(1);
    }
}
