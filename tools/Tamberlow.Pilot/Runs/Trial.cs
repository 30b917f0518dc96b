namespace Tamberlow.Pilot.Runs;

/// <summary>One level, played headless on a throwaway save.</summary>
public static class Trial
{
    public static LevelReport Play(GameRun game, Action<string>? trace = null)
    {
        var pilot = LevelPilot.Start();
        pilot.Trace = trace;
        while (!pilot.IsDone)
            game.Step();
        pilot.SceneObject.Destroy();
        return pilot.Report;
    }
}
