namespace Tamberlow.Harness;

/// <summary>The whole game, running headless on a throwaway save, in steps that read like a story.</summary>
/// <remarks>Any warning or error that was not announced with <see cref="Expect"/> fails the run.</remarks>
public sealed partial class GameRun : IDisposable
{
    private const float TripTimeLimit = 30;
    private const int MostPagesOfTalk = 12;

    /// <summary>A little more than the wait before the wizard turns his next page.</summary>
    private const float PageTurn = 0.25f;

    private readonly ScratchFolder? ownDataFolder;
    private readonly Usher usher;

    private GameRun(GameSetup setup)
    {
        DataFolder = setup.DataFolder ?? (ownDataFolder = new ScratchFolder()).Path;
        Host = new HeadlessHost(WorkingCopy.Library(setup.ContentFolders), setup.Seed)
        {
            OnComplaint = setup.OnComplaint,
        };
        foreach (string complaint in setup.Complaints)
            Host.Expect(complaint);
        GameStatics.Reset();
        Stage.Current.DisplaySize = new Vector2Int(setup.Width, setup.Height);
        usher = Usher.Launch(setup, new DeviceOptions(DataFolder));
        SoundManager.Me.SoundRequested += Sounds.Add;
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    /// <summary>The keys of the sound effects played so far, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    public UIScreen Screen => UIManager.Me.VisibleScreen;

    public bool HasHero => PlayerManager.Me.IsLoaded;

    public PlayerEntity Hero =>
        PlayerManager.Me.SinglePlayerEntity ?? throw new InvalidOperationException("There is no hero in play.");

    /// <summary>Starts the game and runs it until the main menu is waiting.</summary>
    public static GameRun Boot(GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        var game = new GameRun(setup);
        return game.Travel(game.usher.Prepare(setup), "the main menu");
    }

    /// <summary>Starts the game without playing its first frame.</summary>
    public static GameRun Launch(GameSetup? setup = null) => new(setup ?? new GameSetup());

    public GameRun StartLevel(int world, int level, Vector2? at = null) =>
        Travel(usher.StartLevel(world, level, at), $"level {world}-{level}");

    /// <summary>Plays any level template as an ordinary level of the given world.</summary>
    public GameRun StartLevel(string key, Vector2? at = null, int world = 1) =>
        Travel(usher.StartLevel(key, at, world), key);

    /// <summary>Goes to one of <see cref="Usher.Places"/>.</summary>
    public GameRun Open(string place) => Travel(usher.Open(place), place);

    public GameRun Travel(Func<Usher, IEnumerator<Wait>> trip, string destination) => Travel(trip(usher), destination);

    /// <summary>Ends the level as its exit would, and waits for what follows.</summary>
    public GameRun FinishLevel() => Do(Usher.FinishLevel).Settle();

    public GameRun MoveHero(Vector2 position) => Do(() => Usher.MoveHero(position));

    /// <summary>
    /// Walks up the outro's hall as a player would: stops by the wizard to hear him out, and then walks on into the
    /// ring.
    /// </summary>
    public GameRun WalkThroughTheOutro() =>
        Hold("Move Vertical").RunUntil(() => Hero.IsInCharacterDialogArea, "the wizard to speak").ReleaseAll()
            .HearOutTheWizard()
            .Hold("Move Vertical").RunUntil(() => Screen == UIScreen.MainMenu, "the way home").ReleaseAll();

    /// <summary>Pages through all that the outro's wizard says, as the hero stands by him.</summary>
    public GameRun HearOutTheWizard()
    {
        var wizard = Find<DialogNpcController>();
        for (var page = 0; !wizard.HasReachedLastSentence; page++)
        {
            if (page > MostPagesOfTalk)
                throw new HeadlessException("The outro's wizard never came to his last line.");
            Tap("Attack").Run(PageTurn);
        }

        return this;
    }

    /// <summary>Brings the game back from the background, as the window does when it is restored.</summary>
    public GameRun BringBack() => Do(() => Host.Stage.BringBack());

    public GameRun Step(int frames = 1) => Do(() => Host.Step(frames));

    /// <summary>Plays on for some seconds of real time.</summary>
    public GameRun Run(float seconds) => Do(() => Host.Run(seconds));

    public GameRun RunUntil(Func<bool> condition, string what, float seconds = 10) =>
        Do(() => Host.RunUntil(condition, seconds, what));

    /// <summary>Plays on until no load or change of screen is under way.</summary>
    public GameRun Settle() => RunUntil(() => Usher.IsSettled, "the flow to settle", TripTimeLimit);

    /// <summary>Announces a warning or error that holds the given text.</summary>
    public GameRun Expect(string text) => Do(() => Host.Expect(text));

    public GameRun Screenshot(string path) => Do(() => Host.Screenshot(path));

    /// <summary>Fetches an object from the pool into the level, as a spawner would.</summary>
    public SceneObject Spawn(string key, Vector2 position)
    {
        SceneObject? spawned = null;
        Utils.GetObjectFromPool(key, position, go => LevelManager.Me.OnDungeonObjectLoaded(spawned = go));
        RunUntil(() => spawned is not null, key + " to arrive", seconds: 1);
        return spawned!;
    }

    public T Find<T>()
        where T : class =>
        Stage.Current.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is live.");

    public List<T> FindAll<T>()
        where T : class => Stage.Current.FindAll<T>();

    /// <summary>Closes the game as the window would, which writes a pending save.</summary>
    public void Dispose()
    {
        try
        {
            Stage.Current.Quit();
            Host.Dispose();
        }
        finally
        {
            ownDataFolder?.Dispose();
        }
    }

    private GameRun Travel(IEnumerator<Wait> trip, string destination)
    {
        var routine = usher.StartRoutine(trip);
        return RunUntil(() => routine.IsDone, destination, TripTimeLimit);
    }

    private GameRun Do(Action step)
    {
        step();
        return this;
    }
}
