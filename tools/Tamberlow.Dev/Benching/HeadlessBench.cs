using System.Diagnostics;
using Tamberlow.Pilot.Runs;

namespace Tamberlow.Dev.Benching;

/// <summary>The figures that need no window: loads, headless speed, and how the update grows with a crowd.</summary>
public sealed class HeadlessBench
{
    private const float BrawlSeconds = 5;
    private const float SettlingSeconds = 2;
    private const int WarmUpFrames = 60;
    private const int TimedFrames = 300;
    private const string CrowdFoe = "Enemies/Zombie";
    private const float DropHeight = 3;
    private const float GroundSearch = 40;

    /// <summary>Warnings and errors that the game gave, which a benchmark notes rather than stops at.</summary>
    public List<string> Complaints { get; } = [];

    /// <summary>Game seconds per wall-clock second while the tour brawled.</summary>
    public double Speed { get; private set; } = double.NaN;

    /// <summary>Loads every level of the campaign in one process, and plays a little of each.</summary>
    public List<LevelVisit> TourLevels()
    {
        using var game = GameRun.Boot(Setup());
        var watch = new SceneObject(nameof(LoadWatch)).Add<LoadWatch>();
        new SceneObject(nameof(Brawler)).Add<Brawler>();
        var visits = new List<LevelVisit>();
        var (played, took) = (0.0, TimeSpan.Zero);
        foreach (var level in LevelName.Campaign.Where(IsMade))
        {
            game.Open("MainMenu");
            watch.Begin();
            game.StartLevel(level.World, level.Number);
            visits.Add(new LevelVisit(level, watch.Took ?? TimeSpan.MaxValue, Foes().Count, LevelWidth()));

            long start = Stopwatch.GetTimestamp();
            game.Run(BrawlSeconds);
            took += Stopwatch.GetElapsedTime(start);
            played += BrawlSeconds;
        }

        Speed = played / took.TotalSeconds;
        return visits;
    }

    /// <summary>The median cost of a step with a few foes spread over the level, and then with many.</summary>
    /// <returns>The costs, and how many foes were really standing each time, as some may fall into a pit.</returns>
    public (Crowd Few, Crowd Many) UpdateCost(LevelName level, int few, int many)
    {
        using var game = GameRun.Boot(Setup());
        game.StartLevel(level.World, level.Number);
        game.Hero.Health.Invincible = true;
        foreach (var foe in Foes())
            foe.Health.Kill();
        game.Run(SettlingSeconds);

        // The few stand among the many, at every so many of their places.
        int every = many / few;
        Gather(game, Enumerable.Range(0, many).Where(i => i % every == 0), many);
        var fewer = new Crowd(Foes().Count, StepCost(game));
        Gather(game, Enumerable.Range(0, many).Where(i => i % every != 0), many);
        return (fewer, new Crowd(Foes().Count, StepCost(game)));
    }

    private static bool IsMade(LevelName level) => Stage.Current.Library.Definition(level.Key) is not null;

    private static List<NpcEntity> Foes() =>
        [.. Stage.Current.FindAll<NpcEntity>().Where(npc => !npc.Health.IsDead)];

    private static Rect LevelBounds() =>
        Stage.Current.FindAll<CameraBounds>().Select(bounds => bounds.Bounds).MaxBy(bounds => bounds.Width);

    private static float LevelWidth() => LevelBounds().Width;

    private static double StepCost(GameRun game)
    {
        game.Step(WarmUpFrames);
        var costs = new List<double>();
        for (int i = 0; i < TimedFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            game.Step();
            costs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return Sample.Median(costs);
    }

    // Spread evenly over the whole level, each dropped onto the ground below its place, as a level's own would stand.
    private static void Gather(GameRun game, IEnumerable<int> places, int of)
    {
        var bounds = LevelBounds();
        foreach (int i in places)
        {
            float x = bounds.Min.X + bounds.Width * (i + 0.5f) / of;
            var above = new Vector2(x, bounds.Max.Y - DropHeight);
            var (hit, ground) = Utils.GetSolidPos(above, Direction.Down, GroundSearch);
            game.Spawn(CrowdFoe, hit ? ground + Vector2.UnitY : new Vector2(x, game.Hero.Position.Y));
        }
    }

    private GameSetup Setup() => new() { OnComplaint = Complaints.Add };
}
