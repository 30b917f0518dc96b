namespace Tamberlow.Engine.Hosting;

/// <summary>Runs a fresh stage without a window, as fast as it can, and fails on any unexpected complaint.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<string> unexpected = [];
    private readonly Dictionary<string, bool> expectedAndHeard = [];
    private bool failed;

    public HeadlessHost(ContentLibrary library, int seed = 1)
    {
        library.Unbind();
        Stage = new Stage(library, seed);
        Log.Output = TextWriter.Null;
        Log.Written += Hear;
    }

    public Stage Stage { get; }

    public InputState Input => Stage.Service<InputState>();

    /// <summary>When set, it is told of unexpected warnings and errors, and the run goes on.</summary>
    public Action<string>? OnComplaint { get; init; }

    public SceneObject Spawn(string key, Vector2? position = null)
    {
        var instance = Content.Get<Template>(key).Instantiate(null, position);
        FailOnComplaints();
        return instance;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Stage.Step();
            FailOnComplaints();
        }
    }

    /// <summary>Plays that many seconds of real time.</summary>
    public void Run(float seconds)
    {
        double end = Clock.DueTime(seconds, real: true);
        while (!Clock.HasReached(end, real: true))
            Step();
    }

    public void RunUntil(Func<bool> condition, float seconds = 10, string what = "the condition")
    {
        double end = Clock.DueTime(seconds, real: true);
        while (!condition())
        {
            if (Clock.HasReached(end, real: true))
                Fail($"Waited {seconds} s in vain for {what}.");
            Step();
        }
    }

    /// <summary>Allows warnings and errors that contain the text. One must have come by the end of the run.</summary>
    public void Expect(string text) => expectedAndHeard[text] = false;

    public Texture Render() => SoftwareRenderer.Render(Stage);

    public void Screenshot(string path) => SoftwareRenderer.SavePng(Render(), path);

    public void Dispose()
    {
        Log.Written -= Hear;
        Log.Output = Console.Error;
        if (failed)
            return;

        FailOnComplaints();
        if (expectedAndHeard.FirstOrDefault(entry => !entry.Value).Key is { } missing)
            Fail($"Nothing in the log said \"{missing}\".");
    }

    private void Hear(LogLevel level, string text)
    {
        if (level == LogLevel.Info || Stage.Current != Stage)
            return;

        string[] matches = [.. expectedAndHeard.Keys.Where(text.Contains)];
        foreach (string match in matches)
            expectedAndHeard[match] = true;
        if (matches.Length == 0)
            (OnComplaint ?? unexpected.Add)($"{level} in frame {Clock.Frame}: {text}");
    }

    private void FailOnComplaints()
    {
        if (unexpected.Count > 0)
            Fail(string.Join('\n', unexpected));
    }

    private void Fail(string message)
    {
        failed = true;
        unexpected.Clear();
        throw new HeadlessException(message);
    }
}
