namespace Tamberlow.Game.Tests.Core;

/// <summary>A game in its main menu, with every level replaced by a short corridor.</summary>
public abstract class FlowTest : IDisposable
{
    protected const string Corridor = "Fixtures/Corridor";

    protected FlowTest() => Manager.LevelOverride = Corridor;

    protected GameRun Game { get; } = GameRun.Boot();

    protected static GameManager Manager => GameManager.Me;

    protected static GameStateManager Flow => GameStateManager.Me;

    protected static DataFunctionsManager Progress => DataFunctionsManager.Me;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Chooses a level as the level selection does, without waiting for it to load.</summary>
    protected GameRun Choose(int world, int level)
    {
        Manager.SetWorldNumber(world);
        Manager.SetLevelNumber(level);
        GameStateTransitionsManager.Me.LevelSelected();
        return Game;
    }

    protected GameRun WalkToTheExit(int direction = 1) =>
        Game.Hold("Move Horizontal", direction).RunUntil(() => Flow.IsBusy, "the exit").ReleaseAll().Settle();

    /// <summary>Clicks a control that its screen reveals only after a while.</summary>
    protected GameRun ClickWhenShown(string name) => Game.RunUntil(() => Game.Offers(name), name).Run(0.5f).Click(name);

    protected void PickUpCoins(int amount) => Manager.AddCoinsCurrentLevel(amount, Game.Hero);
}
