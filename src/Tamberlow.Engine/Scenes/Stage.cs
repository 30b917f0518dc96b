namespace Tamberlow.Engine.Scenes;

/// <summary>The running scene and its frame loop. Making one replaces the last, with all the engine's state.</summary>
public sealed class Stage
{
    internal static readonly Callback[] FramePhases =
        [Callback.PhysicsStep, Callback.Update, Callback.Animate, Callback.LateUpdate];

    private readonly Dictionary<Type, object> services = [];
    private readonly Phase physicsSteps = new(Callback.PhysicsStep);
    private readonly Phase updates = new(Callback.Update);
    private readonly Phase animations = new(Callback.Animate);
    private readonly Phase lateUpdates = new(Callback.LateUpdate);

    // Joined only while the debug lines are on, so that with them off it costs nothing and holds on to nothing.
    private readonly Phase gizmos = new(Callback.DrawGizmos);
    private readonly DebugLines debugLines;
    private readonly List<Component> newlyEnabled = [];
    private readonly Queue<object> doomed = [];

    public Stage(ContentLibrary library, int seed)
    {
        Current = this;
        Library = library;
        Random = new RandomSource(seed);
        Clock.Reset();
        Log.Enabled = true;
        debugLines = Service<DebugLines>();
    }

    public static Stage Current { get; private set; } = null!;

    public ContentLibrary Library { get; }

    public RandomSource Random { get; }

    /// <summary>Kept up to date by the host.</summary>
    public Vector2Int DisplaySize { get; set; } = new(1280, 720);

    public bool HasFocus { get; private set; } = true;

    /// <summary>Set by <see cref="Quit"/>; the host then ends its loop.</summary>
    public bool HasQuit { get; private set; }

    public ListView<SceneObject> Roots => new(RootList);

    internal List<SceneObject> RootList { get; } = [];

    internal List<Component> ActivationStack { get; } = [];

    internal RoutineRunner Routines { get; } = new();

    /// <summary>The stage's one instance of a class, made on first use.</summary>
    public T Service<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out object? service))
            services[typeof(T)] = service = new T();
        return (T)service;
    }

    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
        {
            if (includeInactive || root.IsActive)
                root.CollectInChildren(found, includeInactive);
        }

        return found;
    }

    /// <summary>Plays one frame. The host draws afterwards.</summary>
    public void Step()
    {
        Clock.BeginFrame();
        Service<InputState>().BeginFrame();
        debugLines.BeginFrame();
        Service<PendingLoads>().Deliver();
        StartNewcomers();

        while (Clock.TakePhysicsStep())
        {
            Run(physicsSteps);
            Service<PhysicsWorld>().Step();
            Routines.Resume(WaitKind.PhysicsStep);
        }

        Service<UiSystem>().HandleInput();
        Run(updates);
        Routines.Resume(WaitKind.Frame);
        Run(animations);
        Run(lateUpdates);
        if (debugLines.Enabled)
            Run(gizmos);
        Routines.Resume(WaitKind.EndOfFrame);
        DestroyDoomed();
        Service<Mixer>().Advance(Clock.RealDelta);
    }

    public void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;
        HasFocus = focused;
        Broadcast(Callback.FocusChanged);
    }

    /// <summary>Tells the live components that the host has brought the stage back from the background.</summary>
    public void BringBack() => Broadcast(Callback.BroughtBack);

    /// <summary>Gives every live component its last word.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Broadcast(Callback.Quit);
    }

    /// <summary>Lets the live components draw their gizmos from the next frame on, or stops them.</summary>
    internal void SetGizmos(bool on)
    {
        gizmos.Clear();
        if (!on)
            return;
        foreach (var component in FindAll<Component>())
        {
            if (component.IsLive)
                gizmos.Join(component);
        }
    }

    internal void Schedule(Component component) => newlyEnabled.Add(component);

    internal void DestroyLater(object objectOrComponent) => doomed.Enqueue(objectOrComponent);

    private void Run(Phase phase)
    {
        StartNewcomers();
        phase.Run();
    }

    private void StartNewcomers()
    {
        for (int i = 0; i < newlyEnabled.Count; i++)
        {
            var component = newlyEnabled[i];
            if (!component.IsLive)
                continue;
            component.Start();
            physicsSteps.Join(component);
            updates.Join(component);
            animations.Join(component);
            lateUpdates.Join(component);
            if (debugLines.Enabled)
                gizmos.Join(component);
        }

        newlyEnabled.Clear();
    }

    private void DestroyDoomed()
    {
        while (doomed.TryDequeue(out object? next))
        {
            if (next is Component component)
                component.SceneObject.Remove(component);
            else
                ((SceneObject)next).Finish();
        }
    }

    private void Broadcast(Callback callback)
    {
        foreach (var component in FindAll<Component>().OrderBy(component => component.Traits.Order))
        {
            if (component.IsLive)
                component.Invoke(callback);
        }
    }
}
