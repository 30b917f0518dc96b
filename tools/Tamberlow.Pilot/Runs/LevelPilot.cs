namespace Tamberlow.Pilot.Runs;

/// <summary>Plays the level that is loaded, by input alone, in a window or headless.</summary>
/// <remarks>It looks at the game when all else in a frame is done, and sets the controls for the next.</remarks>
[RunOrder(Last)]
public sealed class LevelPilot : Component
{
    private const int Last = 10_000;
    private const float TimeLimit = 900;
    private const float ReviveOfferSeconds = 10;
    private const int FramesBetweenGlances = 10;

    /// <summary>Crates and coins come from spawners, a few frames after the level.</summary>
    private const int SettlingFrames = 6;

    /// <summary>Longer than any ride or squeeze past a corner keeps the hero's middle in a tile.</summary>
    private const int FramesHeldFast = 60;

    private readonly Hands hands = new();
    private Scout scout = null!;
    private Sword sword = null!;
    private Agenda agenda = null!;
    private Navigator navigator = null!;
    private int frames;
    private int health;
    private int framesInGround;
    private float? diedAt;

    public LevelReport Report { get; } = new();

    public bool IsDone { get; private set; }

    /// <summary>When set, it is told of each errand and wound.</summary>
    public Action<string>? Trace { get; set; }

    private static GameManager Game => GameManager.Me;

    private string Whereabouts => scout.Course.Terrain.Describe(Report.Path.LastOrDefault());

    public static LevelPilot Start() => new SceneObject(nameof(LevelPilot)).Add<LevelPilot>();

    protected override void OnLateUpdate()
    {
        if (IsDone || (++frames < SettlingFrames))
            return;

        try
        {
            if (Game.IsLevelWon && !GameStateManager.Me.IsInGameplay)
                Finish(Shortfall());
            else if (PlayerManager.Me.SinglePlayerEntity is { Health.IsDead: false } hero)
                Play(hero);
            else
                Revive();
        }
        catch (StuckException stuck)
        {
            Finish($"Stuck at {Whereabouts}: {stuck.Message}.");
        }
    }

    private void Play(PlayerEntity hero)
    {
        if (scout is null)
            Survey(hero);
        KeepScore(hero);
        FeelForGround(hero);
        scout!.Observe(hero);
        agenda.Observe();

        // The ghost knows only whole frames, so a hit's slow motion is sat out with the controls as they are.
        if (Clock.Scale < 1 || !Game.IsGameActive || Game.IsLevelWon)
        {
            hands.Hold(Game.IsLevelWon ? default : hands.Held);
            return;
        }

        var ghost = Ghost.Of(hero, hands.Held, scout.Course);
        var errand = Reconsider(hero, ghost);
        var controls = errand.TakeOver(ghost) is { } direct ? TakeOver(direct) : navigator.Steer(ghost, errand);

        // The frame in which a swing starts is lost to the legs.
        bool isFree = !hands.IsStriking && !controls.Dash && (!controls.Jump || hands.Held.Jump) && controls.Y >= 0;
        var aim = isFree ? sword.Swing(hero, ghost, errand) : null;
        bool throws = isFree && aim is null && sword.Throws(hero, ghost, errand);
        hands.Hold(controls with { Y = aim ?? controls.Y }, aim is not null, throws);
    }

    private Controls TakeOver(Controls direct)
    {
        navigator.Forget();
        return direct;
    }

    private Errand Reconsider(PlayerEntity hero, in Ghost ghost)
    {
        var before = agenda.Current;
        bool glances = ghost.Footing == Footing.Ground && scout.Foes.Count > 0 && frames % FramesBetweenGlances == 0;
        if (ghost.IsSteady && (navigator.IsBetweenPlans || glances))
            agenda.Choose(hero, ghost, navigator.Stalled);
        else if (navigator.IsBetweenPlans)
            agenda.DropIfDone();
        if (agenda.Current != before)
            Trace?.Invoke($"{Report.Seconds,6:0.0} s  from {Whereabouts} to {agenda.Current}");
        return agenda.Current;
    }

    private void Survey(PlayerEntity hero)
    {
        var level = LevelManager.Me.CurrentDungeon!;
        scout = new Scout(level, hero);
        var atlas = new Atlas(scout);
        var levers = level.GetAllInChildren<InteractableEntity>().FindAll(one =>
            one is
            {
                TriggerType: InteractableEntity.TriggerTypes.Attack,
                Target: InteractableBarDoor or InteractablePlatform,
            });
        sword = new Sword(hero.PlayerEntityCombat, scout, levers);
        agenda = new Agenda(level, scout, atlas, sword);
        navigator = new Navigator(atlas, scout, agenda.MayStay);
    }

    private void KeepScore(PlayerEntity hero)
    {
        Report.Path.Add(hero.Position);
        NoteHealth(hero.Health.Health);
        diedAt = null;
        Report.Seconds += Clock.Delta;
        (Report.Coins, Report.Crowns) = (Game.CoinsCurrentLevel, Game.CrownsCurrentLevel);
        (Report.Crates, Report.CratesInLevel) = (Game.CratesCurrentLevel, Game.CratesTotalCurrentLevel);
        Report.Chests = Game.TreasureChestsCurrentLevel;
        if (Report.Seconds > TimeLimit)
            throw new StuckException($"time ran out on the way to {agenda.Current}");
    }

    /// <summary>
    /// Gives up at once on a hero who has got inside the ground, where the game can hold him without end and no
    /// input frees him, rather than wait out the time limit.
    /// </summary>
    private void FeelForGround(PlayerEntity hero)
    {
        var course = scout.Course;
        float middle = hero.Position.Y + course.Tuning.Height / 2;
        bool isInside = course.Terrain.IsSolid(Terrain.Cell(hero.Position.X), Terrain.Cell(middle));
        framesInGround = isInside ? framesInGround + 1 : 0;
        if (framesInGround > FramesHeldFast)
            throw new StuckException($"the hero is held fast inside the ground, on the way to {agenda.Current}");
    }

    private void NoteHealth(int now)
    {
        if (now < health)
        {
            Report.Damage += health - now;
            Report.Wounds.Add(Report.Path[^1]);
            Trace?.Invoke($"{Report.Seconds,6:0.0} s  lost {health - now} health at {Whereabouts}");
        }

        health = now;
    }

    private void Revive()
    {
        if (diedAt is null)
        {
            diedAt = Clock.RealTime;
            NoteHealth(0);
            Report.Deaths.Add(Whereabouts);
            navigator.Forget();
        }

        if (Clock.RealTime - diedAt > ReviveOfferSeconds)
            throw new StuckException($"the hero died on the way to {agenda.Current}, with no revive left");

        hands.Hold(default, submit: Focus.Selected == UIGameHUD.Me.GameRevivePopupReviveButtonGo && frames % 2 == 0);
    }

    private string? Shortfall() =>
        Report.Crates < Report.CratesInLevel || Report.Chests < GameManager.TreasureChestsTotalInALevel
            ? "The level was left without every crate and both chests."
            : null;

    private void Finish(string? failure)
    {
        (Report.Failure, IsDone) = (failure, true);
        hands.Hold(default);
    }
}
