namespace Tamberlow.Dev.Soaking;

/// <summary>Random play all over the game, in outings that each end in the main menu. One seed is one run.</summary>
public sealed class Soak : IDisposable
{
    // A pit kills a little below the map, and a spring may throw the hero a little above it.
    private const float BoundsMargin = 16;

    // Pools fill as the run goes, so memory is judged from the middle of a run to its end.
    private const double AllowedHeapGrowth = 1.15;
    private const int FramesToJudgeTheHeap = 400_000;

    // For each outing.
    private const float SlotSwitchChance = 0.2f;
    private const float MenuChance = 0.25f;
    private const int ShortestOutingFrames = 600;
    private const int LongestOutingFrames = 4000;
    private const int MostCoinsGiven = 2000;

    // A hero who stands on the floor touches it, which does not keep him from leaping there.
    private const float Leeway = 0.05f;

    // For each move. The last three share one roll, so each counts from the one before it.
    private const float ResizeChance = 0.002f;
    private const float PauseBelow = 0.003f;
    private const float DeathBelow = PauseBelow + 0.001f;
    private const float LeapBelow = DeathBelow + 0.01f;

    // The console's crash buttons throw on purpose; the monkey finds them like any other.
    private const string DeliberateCrash = "Crash test.";

    // No game mode shows the versus screens, so their buttons would start rounds of nothing.
    private static readonly string[] PlacesWithoutAGame = ["GameModes", "RoundOver"];

    private static readonly Vector2Int[] WindowSizes =
        [new(1280, 720), new(1024, 768), new(2560, 1080), new(512, 360), new(720, 1280)];

    private readonly GameRun game;
    private readonly Monkey monkey;
    private readonly Action<string>? trace;
    private readonly List<long> heapSizes = [];
    private readonly List<string> complaints = [];
    private readonly Collider[] overlapping = new Collider[1];
    private Dictionary<string, int>? objectsInMenu;

    /// <param name="trace">Told of each outing; without it the run builds no account of them.</param>
    public Soak(int seed, Action<string>? trace)
    {
        this.trace = trace;
        var target = seed % 2 == 0 ? DeviceTarget.Phone : DeviceTarget.Desktop;
        game = GameRun.Boot(new GameSetup { Seed = seed, Target = target, OnComplaint = Hear });
        monkey = new Monkey(game, seed);
    }

    private RandomSource Chance => monkey.Chance;

    private static PlayerEntity? Hero => GameManager.Me.IsGameActive ? PlayerManager.Me.SinglePlayerEntity : null;

    /// <summary>Plays at least that many frames and sums them up; throws at the first thing that goes wrong.</summary>
    public string Run(int frames)
    {
        // Templates are bound on first use, levels above all; binding them all now leaves only leaks to grow the heap.
        foreach (string key in Content.Keys())
            Stage.Current.Library.Check(key);

        // Some screens build their lists when they are first shown, and the shop each tab's when it is first chosen.
        foreach (string place in Usher.Places)
        {
            game.Open(place);
            if (place == "Shop")
                VisitEveryTab();
            monkey.FindTheWayOut();
        }

        // At least one outing, however short the run, so that there is a heap to judge.
        do
        {
            SetOut();
            int end = Clock.Frame + Chance.Range(ShortestOutingFrames, LongestOutingFrames);
            while (Clock.Frame < end)
            {
                Move();
                ThrowIfComplained();
            }

            monkey.FindTheWayOut();
            ThrowIfComplained();
            TakeStock();
        }
        while (Clock.Frame < frames);

        var (middle, last) = (heapSizes[heapSizes.Count / 2], heapSizes[^1]);
        string heap = $"heap {middle >> 20} MB in the middle and {last >> 20} MB at the end";
        return frames < FramesToJudgeTheHeap || last <= middle * AllowedHeapGrowth
            ? $"{Clock.Frame} frames in {heapSizes.Count} outings, {heap}"
            : throw new HeadlessException($"Memory grows: {heap}.");
    }

    public void Dispose() => game.Dispose();

    private void VisitEveryTab()
    {
        foreach (var _ in Enum.GetValues<ShopItemTypes>())
            game.Press(Key.E).Settle();
    }

    private void SetOut()
    {
        if (Chance.Value < SlotSwitchChance)
            DataManager.Me.SwitchToSlot(Chance.Range(0, GameDataContainer.SlotCount), save: true);
        Outfit();

        string? place = Chance.Value < MenuChance ? Chance.Pick([.. Usher.Places.Except(PlacesWithoutAGame)]) : null;
        int world = Chance.Range(0, GameManager.MAX_WORLDS) + 1;
        int number = Chance.Range(0, GameManager.MAX_LEVELS_PER_WORLD) + 1;
        trace?.Invoke($"frame {Clock.Frame}: {place ?? $"{world}-{number}"} on {GameManager.Me.CurrentDifficulty}");
        if (place is null)
            game.StartLevel(world, number);
        else
            game.Open(place);
    }

    private void Hear(string complaint)
    {
        if (!complaint.Contains(DeliberateCrash, StringComparison.Ordinal))
            complaints.Add(complaint);
    }

    private void ThrowIfComplained()
    {
        if (complaints.Count > 0)
            throw new HeadlessException(string.Join('\n', complaints));
    }

    private void Outfit()
    {
        GameManager.Me.SetDifficulty(Chance.Pick(Enum.GetValues<GameDifficulty>()), updateSaveFile: true);
        DataFunctionsManager.Me.AddCoins(Chance.Range(0, MostCoinsGiven));
        foreach (var type in Enum.GetValues<ShopItemTypes>())
        {
            string item = Chance.Pick(ItemsManager.Me.GetItems(type)).ItemId;
            DataFunctionsManager.Me.UnlockItem(item);
            ItemsManager.Me.SetCurrentItem(type, item);
        }
    }

    private void Move()
    {
        if (Chance.Value < ResizeChance)
            Stage.Current.DisplaySize = Chance.Pick(WindowSizes);
        if (Hero is not { } hero)
        {
            monkey.PokeTheInterface();
            return;
        }

        RequireInsideLevel(hero);
        float roll = Chance.Value;
        if (roll < PauseBelow)
            game.Press(Key.Escape);
        else if (roll < DeathBelow && !GameStateManager.Me.IsInTopDownView)
            hero.Kill();
        else if (roll < LeapBelow && game.FindAll<CrateEntity>() is { Count: > 0 } crates)
            LeapTo(hero, Chance.Pick(crates).Position);
        else
            monkey.MashTheControls();
    }

    // Flailing alone would never get past the first screens. A crate can stand where the hero does not fit, such as
    // under a low roof, and a hero put inside a wall finds his way out of its far side.
    private void LeapTo(PlayerEntity hero, Vector2 place)
    {
        if (hero.Collider2d is not { } body)
            return;

        var centre = body.Bounds.Center - hero.Position + place;
        var size = body.Bounds.Size - new Vector2(2 * Leeway);
        if (Query.Box(centre, size, 0, LayerMask.Of(C.LAYER_SOLID), overlapping) == 0)
            game.MoveHero(place);
    }

    private static void RequireInsideLevel(PlayerEntity hero)
    {
        if (LevelManager.Me.CameraBoundaryGo?.Get<CameraBounds>() is { } level
            && !level.Bounds.Grown(BoundsMargin).Contains(hero.Position))
        {
            string? key = LevelManager.Me.CurrentDungeonAddressable;
            throw new HeadlessException($"The hero has left {key}, at {hero.Position}.");
        }
    }

    // Pooled objects come and go with the menu's demo fight; everything else must be as it was on the first visit.
    private void TakeStock()
    {
        if (GameManager.Me.IsGameActive || Clock.Scale != 1)
            throw new HeadlessException($"The main menu still plays, at a time scale of {Clock.Scale}.");

        game.Sounds.Clear(); // The run's record of every sound is for tests, and would grow for as long as it plays.
        heapSizes.Add(GC.GetTotalMemory(forceFullCollection: true));
        trace?.Invoke($"  back in the menu with {heapSizes[^1] >> 20} MB of heap and "
            + $"{Stage.Current.Roots.Sum(CountAll)} objects, the fullest pools holding {FullestPools()}");
        if (Stage.Current.Roots.FirstOrDefault(IsStray) is { } stray)
            throw new HeadlessException($"{stray.Path} was left behind by a level.");

        var counts = new Dictionary<string, int>();
        foreach (var root in Stage.Current.Roots)
            CountUnpooled(root, counts);
        objectsInMenu ??= counts;
        var grown = counts.Where(pair => pair.Value > objectsInMenu.GetValueOrDefault(pair.Key)).ToList();
        if (grown.Count > 0)
        {
            var changes = grown.Take(8).Select(p => $"{p.Key} {objectsInMenu.GetValueOrDefault(p.Key)} -> {p.Value}");
            string where = string.Join(", ", changes);
            throw new HeadlessException($"The main menu has more objects than on its first visit: {where}.");
        }
    }

    private static int CountAll(SceneObject node) => 1 + node.Children.Sum(CountAll);

    private static string FullestPools() => string.Join(", ", PoolManager.Me.SceneObject.Children
        .OrderByDescending(pool => pool.Children.Count).Take(4).Select(pool => $"{pool.Name} {pool.Children.Count}"));

    private static bool IsStray(SceneObject root) =>
        root.Get<PooledObject>() is not null && root.Get<SimpleEntity>() is not null;

    // Counted by the path of each object's parent, so that a failure says where the extra objects hang.
    private static void CountUnpooled(SceneObject node, Dictionary<string, int> counts)
    {
        if (node.Get<PooledObject>() is not null || node.Get<PoolManager>() is not null)
            return;
        string parent = node.Parent?.Path ?? "/";
        counts[parent] = counts.GetValueOrDefault(parent) + 1;
        foreach (var child in node.Children)
            CountUnpooled(child, counts);
    }
}
