namespace Tamberlow.Game.Tests.Level;

/// <summary>A run of the game in one of the mechanisms' proving levels, with the moves that tests make there.</summary>
public abstract class ProvingGround : IDisposable
{
    protected const string Sideways = "Move Horizontal";

    protected GameRun Game { get; private set; } = null!;

    protected PlayerEntity Hero => Game.Hero;

    protected static string Toast => UIMessagePopupBar.Me.MessageText.Value;

    public void Dispose()
    {
        Game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected GameRun Enter(string level, GameSetup? setup = null)
    {
        Game = GameRun.Boot(setup);
        return Game.StartLevel("Fixtures/Mechanisms." + level);
    }

    /// <summary>Walks until the hero has reached the x, and lets him come to a stand.</summary>
    protected GameRun WalkTo(float x)
    {
        int way = MathF.Sign(x - Hero.Position.X);
        const float brakingDistance = 0.3f;
        return Game.Hold(Sideways, way)
            .RunUntil(() => (x - Hero.Position.X) * way <= brakingDistance, $"the hero to reach x = {x}")
            .Release(Sideways)
            .Run(0.25f);
    }

    protected GameRun Strike() => Game.Tap("Attack").Run(0.7f);
}
