namespace Tamberlow.Game.Core;

/// <summary>Makes and recycles the instances of templates. Parked instances wait under one child per key.</summary>
public sealed class PoolManager : Component
{
    public const int NUM_OBJECTS_PER_FRAME = 10;

    private readonly Dictionary<string, SceneObject> poolParents = [];
    private readonly Queue<ObjectGetRequest> objectGetRequestPool = [];
    private readonly Queue<ObjectGetRequest> objectGetRequestQueue = [];
    private Action<SceneObject?>? preloadCallback;

    public static PoolManager Me { get; private set; } = null!;

    /// <summary>
    /// Hands an instance to the callback: at once when one is parked, otherwise in a later frame.
    /// The callback gets null when there is no such template.
    /// </summary>
    public void Get(string? addressableName, Action<SceneObject?>? callback, Vector2? position = null)
    {
        if (string.IsNullOrWhiteSpace(addressableName))
        {
            Utils.ConsoleLogError("Object pool: addressable cannot be null!");
            callback?.Invoke(null);
            return;
        }

        var parked = PoolFor(addressableName).Children;
        if (parked.Count > 0)
            ConfigureGoAndInvokeCallback(addressableName, callback, position, parked[0]);
        else
            GetRequestObject().Initialize(addressableName, callback, position);
    }

    /// <summary>Parks an instance. An object that did not come from the pool is destroyed instead.</summary>
    public bool Return(SceneObject? instance)
    {
        if (!instance.Exists())
            return false;

        if (instance.Get<PooledObject>() is not { } marker || string.IsNullOrWhiteSpace(marker.Name))
        {
            instance.Destroy();
            return false;
        }

        instance.SetActive(false);
        marker.IsInPool = true;
        instance.SetParent(PoolFor(marker.Name));
        return true;
    }

    /// <summary>Parks one instance of a key that has never been asked for.</summary>
    public void Preload(string? addressableName)
    {
        if (!string.IsNullOrWhiteSpace(addressableName) && !poolParents.ContainsKey(addressableName))
            Get(addressableName, preloadCallback ??= PreloadCallback, Vector2.Zero);
    }

    /// <summary>Drops the loaded requests that still wait; their callbacks are never called.</summary>
    public void ResetAll() => objectGetRequestQueue.Clear();

    protected override void OnCreate() => Me = this;

    protected override void OnUpdate() => ProcessObjectRequestQueue();

    private static void ConfigureGoAndInvokeCallback(
        string key, Action<SceneObject?>? callback, Vector2? position, SceneObject instance)
    {
        var marker = Utils.GetOrAddComponent<PooledObject>(instance);
        marker.Name = key;
        marker.IsInPool = false;

        instance.SetParent(null);
        if (position is { } place)
            instance.Position = place;
        instance.SetActive(true);
        instance.Get<IPoolable>()?.OnGetFromPoolBeforeCallback();
        callback?.Invoke(instance);
    }

    /// <remarks>
    /// A preloaded effect's pictures are read from their files here, while the level loads: read in the frame that
    /// first shows them, a spell's or a blow's made that frame twice as long.
    /// </remarks>
    private void PreloadCallback(SceneObject? instance)
    {
        foreach (var renderer in instance?.GetAllInChildren<SpriteRenderer>(includeInactive: true) ?? [])
            renderer.Sprite?.Texture.ReadAhead();
        Return(instance);
    }

    private SceneObject PoolFor(string key) => poolParents.GetValueOrDefault(key) ?? CreatePool(key);

    private SceneObject CreatePool(string key) => poolParents[key] = new SceneObject(key, SceneObject);

    private void ProcessObjectRequestQueue()
    {
        for (var i = 0; i < NUM_OBJECTS_PER_FRAME && objectGetRequestQueue.TryDequeue(out var request); i++)
        {
            if (!request.IsReady)
            {
                Utils.ConsoleLogError("Enqueued request object is not ready: " + request.AddressableName);
                continue;
            }

            Instantiate(request);
            ReturnRequestObject(request);
        }
    }

    private static void Instantiate(ObjectGetRequest request)
    {
        if (request.Template is { } template)
        {
            var instance = template.InstantiateInactive();
            ConfigureGoAndInvokeCallback(request.AddressableName, request.Callback, request.Pos, instance);
            return;
        }

        Utils.ConsoleLogError("Couldn't find Addressable with name: " + request.AddressableName);
        request.Callback?.Invoke(null);
    }

    private void EnqueueRequestObject(ObjectGetRequest request) => objectGetRequestQueue.Enqueue(request);

    private ObjectGetRequest GetRequestObject() =>
        objectGetRequestPool.TryDequeue(out var idle) ? idle : new() { EnqueueObjectRequest = EnqueueRequestObject };

    private void ReturnRequestObject(ObjectGetRequest request)
    {
        request.Reset();
        objectGetRequestPool.Enqueue(request);
    }

    /// <summary>A fetch that waits for its template. It joins the queue when its load has ended.</summary>
    private sealed class ObjectGetRequest
    {
        private Action<Template?>? onLoaded;

        public Template? Template { get; private set; }

        public string AddressableName { get; private set; } = "";

        public Action<SceneObject?>? Callback { get; private set; }

        public Vector2? Pos { get; private set; }

        public required Action<ObjectGetRequest> EnqueueObjectRequest { get; init; }

        public bool IsReady { get; private set; }

        public void Initialize(string addressableName, Action<SceneObject?>? callback, Vector2? position)
        {
            (AddressableName, Callback, Pos) = (addressableName, callback, position);
            Content.Load(addressableName, onLoaded ??= OnLoaded);
        }

        public void Reset() => (Template, AddressableName, Callback, Pos, IsReady) = (null, "", null, null, false);

        private void OnLoaded(Template? template)
        {
            (Template, IsReady) = (template, true);
            EnqueueObjectRequest(this);
        }
    }
}
