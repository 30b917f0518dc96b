using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Engine.Scenes;

/// <summary>A piece of behaviour or data on a <see cref="Scenes.SceneObject"/>.</summary>
public abstract class Component
{
    private bool enabled = true;
    private bool created;
    private bool started;

    // Whether OnEnable has run without its OnDisable; trails IsLive while an activation is under way.
    private bool announced;

    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The world position of the component's object.</summary>
    public Vector2 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value && !IsDestroyed;
            Announce();
        }
    }

    /// <summary>Enabled, on an active object.</summary>
    public bool IsLive => enabled && SceneObject.IsActive;

    internal bool IsDestroyed { get; private set; }

    internal ComponentTraits Traits => field ??= ComponentTraits.Of(GetType());

    internal int JoinedPhases { get; set; }

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => SceneObject.TryGet(out component);

    public T Require<T>() where T : class => SceneObject.Require<T>();

    public T? GetInParents<T>() where T : class => SceneObject.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetAllInChildren<T>(includeInactive);

    /// <summary>Runs the steps up to their first wait at once, and the rest until the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Stage.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => Stage.Current.Routines.StopAll(this);

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void Destroy() => Stage.Current.DestroyLater(this);

    /// <summary>The object has become active for the first time.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first per-frame callback.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after updates and routines; for animators and particles.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>Runs after everything has moved and before the frame is drawn.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Runs at the end of each frame while the debug lines are on, to draw what helps a developer see.</summary>
    protected virtual void OnDrawGizmos() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool focused) { }

    /// <summary>Runs when the host brings the stage back from the background, where it stood still.</summary>
    protected virtual void OnBroughtBack() { }

    protected virtual void OnQuit() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    internal void Create()
    {
        if (created || IsDestroyed || !SceneObject.IsActive)
            return;
        created = true;
        Invoke(Callback.Create);
    }

    /// <summary>Tells the component that it has come alive or stopped, if it does not know yet.</summary>
    internal void Announce()
    {
        if (!created || announced == IsLive)
            return;
        announced = !announced;
        if (announced)
            Stage.Current.Schedule(this);
        Invoke(announced ? Callback.Enable : Callback.Disable);
    }

    internal void Start()
    {
        if (started)
            return;
        started = true;
        Invoke(Callback.Start);
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        if (created)
            Invoke(Callback.Destroy);
        IsDestroyed = true;
    }

    internal void Invoke(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Update: OnUpdate(); break;
                case Callback.Animate: OnAnimate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.DrawGizmos: OnDrawGizmos(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.FocusChanged: OnFocusChanged(Stage.Current.HasFocus); break;
                case Callback.BroughtBack: OnBroughtBack(); break;
                case Callback.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(this, exception);
        }
    }

    internal void Invoke(ContactEvent contact, Collider other)
    {
        try
        {
            switch (contact)
            {
                case ContactEvent.TriggerEnter: OnTriggerEnter(other); break;
                case ContactEvent.TriggerStay: OnTriggerStay(other); break;
                case ContactEvent.TriggerExit: OnTriggerExit(other); break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(this, exception);
        }
    }
}
