namespace Tamberlow.Game.UI;

/// <summary>Dresses the hero who stands behind the menus in the player's saved skin, weapon and ability.</summary>
public sealed class MainMenuManager : Component
{
    public static MainMenuManager Me { get; private set; } = null!;

    public void Refresh()
    {
        // Looked up every time: the menu level is unloaded while a level is played, and its hero with it.
        var playerContainerGo = LevelManager.Me.CurrentDungeon?.Child("Player");
        if (playerContainerGo is { Children: [var playerGo, ..] } && playerGo.TryGet<PlayerEntity>(out var player))
        {
            player.PlayerEntityCombat.RefreshAbilities();
            StartRoutine(ChangePlayerSkin(player));
        }
    }

    protected override void OnCreate() => Me = this;

    private static IEnumerator<Wait> ChangePlayerSkin(PlayerEntity player)
    {
        yield return Wait.Frame;
        if (player.Exists())
            player.Skin?.ChangeSkin(DataFunctionsManager.Me.CurrentSkin);
    }
}
