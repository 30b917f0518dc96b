namespace Tamberlow.Pilot.Runs;

/// <summary>The pilot's only way into the game: the named input actions, which count from the next frame.</summary>
internal sealed class Hands
{
    private readonly InputState input = Stage.Current.Service<InputState>();

    public Controls Held { get; private set; }

    public bool IsStriking { get; private set; }

    public void Hold(Controls controls, bool attack = false, bool throws = false, bool submit = false)
    {
        (Held, IsStriking) = (controls, attack || throws);
        input.SetAction("Move Horizontal", controls.X);
        input.SetAction("Move Vertical", controls.Y);
        input.SetAction("Jump", controls.Jump ? 1 : 0);
        input.SetAction("Dash", controls.Dash ? 1 : 0);
        input.SetAction("Attack", attack ? 1 : 0);
        input.SetAction("Throw", throws ? 1 : 0);
        input.SetAction("UISubmit", submit ? 1 : 0);
    }
}
