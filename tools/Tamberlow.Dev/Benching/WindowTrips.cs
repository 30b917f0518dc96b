using Tamberlow.Desktop.Probing;
using Tamberlow.Pilot.Runs;

namespace Tamberlow.Dev.Benching;

/// <summary>What the game does in a probed window of the workbench. A trip marks what counts, then quits.</summary>
public static class WindowTrips
{
    public const string Fight = "fight";
    public const string Tour = "tour";
    public const string Steady = "steady";

    /// <summary>The mark before the frames of a calm stretch, in which nothing spawns.</summary>
    public const string CalmMark = "calm";

    /// <summary>The mark after which a level is over, before the next is loaded.</summary>
    public const string LeaveMark = "leave";

    private const float FightSeconds = 12;
    private const float TourSecondsInLevel = 4;
    private const float SettlingSeconds = 3;
    private const float CalmSeconds = 4;
    private const int PaceFrames = 20;

    // Enemies this close to one another are on one screen.
    private static readonly Vector2 ScreenReach = new(12, 6);

    public static IEnumerable<string> Names => [Fight, Tour, Steady];

    public const string LevelMarkPrefix = "level ";

    /// <summary>The mark before the frames played in a level.</summary>
    public static string LevelMark(LevelName level) => LevelMarkPrefix + level;

    public static Func<Usher, IEnumerator<Wait>> For(string name, LevelName? level) => name switch
    {
        Fight => usher => FightIn(usher, level ?? throw new ArgumentException("A fight needs a level.")),
        Tour => TourAll,
        Steady => Pace,
        _ => throw new ArgumentException($"There is no trip '{name}'."),
    };

    // The hero cannot die, so the fight lasts; he is put among the most foes that one screen holds.
    private static IEnumerator<Wait> FightIn(Usher usher, LevelName level)
    {
        yield return usher.StartRoutine(usher.StartLevel(level.World, level.Number));
        var hero = PlayerManager.Me.SinglePlayerEntity!;
        hero.Health.Invincible = true;
        var foes = Stage.Current.FindAll<NpcEntity>().Select(npc => npc.Position).ToList();
        if (foes.Count > 0)
            Usher.MoveHero(foes.MaxBy(at => foes.Count(other => IsOnOneScreen(at, other))) + Vector2.UnitY);
        usher.SceneObject.Add<Brawler>();
        FrameProbe.Tell("mark " + Fight);
        yield return Wait.Seconds(FightSeconds);
        FrameProbe.Tell("mark " + LeaveMark);
        Stage.Current.Quit();
    }

    private static bool IsOnOneScreen(Vector2 one, Vector2 other) =>
        MathF.Abs(one.X - other.X) < ScreenReach.X && MathF.Abs(one.Y - other.Y) < ScreenReach.Y;

    private static IEnumerator<Wait> TourAll(Usher usher)
    {
        usher.SceneObject.Add<Brawler>();
        foreach (var level in LevelName.Campaign)
        {
            if (Stage.Current.Library.Definition(level.Key) is null)
                continue;
            yield return usher.StartRoutine(usher.StartLevel(level.World, level.Number));
            FrameProbe.Tell("mark " + LevelMark(level));
            yield return Wait.Seconds(TourSecondsInLevel);
            FrameProbe.Tell("mark " + LeaveMark);
        }

        Stage.Current.Quit();
    }

    // Walking to and fro in a room without foes, after the level has settled and its first steps are taken.
    private static IEnumerator<Wait> Pace(Usher usher)
    {
        yield return usher.StartRoutine(usher.StartLevel("Fixtures/Corridor"));
        var input = Stage.Current.Service<InputState>();
        int frame = 0;
        IEnumerator<Wait> Walk(float seconds)
        {
            for (int end = Clock.Frame + (int)(seconds * Clock.TargetFrameRate); Clock.Frame < end; frame++)
            {
                input.SetAction("Move Horizontal", frame / PaceFrames % 2 == 0 ? 1 : -1);
                yield return Wait.Frame;
            }
        }

        yield return usher.StartRoutine(Walk(SettlingSeconds));
        FrameProbe.Tell("mark " + CalmMark);
        yield return usher.StartRoutine(Walk(CalmSeconds));
        FrameProbe.Tell("mark " + LeaveMark);
        Stage.Current.Quit();
    }
}
