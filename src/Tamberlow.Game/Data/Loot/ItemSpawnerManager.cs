/*
 * Turns a request for a drop into pooled objects that fly out of a spot. SpawnObjects fills a
 * weighted table and starts the Drop routine, which picks a key and a free spot for each object
 * and gets it from the pool. The pool hands the object to a callback, and Throw then pushes it and
 * reports it to the level. Lost gear skips the table and the search for a spot, and is thrown with
 * stronger impulses.
 */
namespace Tamberlow.Game.Data;

/// <summary>Carries out drops: throws their objects one after another, from a spot that is not in a wall.</summary>
public sealed class ItemSpawnerManager : Component
{
    public const float TIME_TO_WAIT = 0.02f;
    private const int MostObjectsInADrop = 30;

    private static readonly Vector2 DropImpulseX = new(-5, 5);
    private static readonly Vector2 DropImpulseY = new(8, 10);
    private static readonly Vector2 GearImpulseX = new(-7, 7);
    private static readonly Vector2 GearImpulseY = new(10, 14);

    /// <summary>
    /// Scratch space for the wall query: only the returned count is read, and each query may
    /// overwrite it.
    /// </summary>
    private readonly Collider[] results = new Collider[SimpleEntityMovement.QueryBufferSize];
    /// <summary>
    /// The two delegates are made on first use and kept, so that not every object allocates a new
    /// one.
    /// </summary>
    private Action<SceneObject?>? spawnCallback;
    private Action<SceneObject?>? externalLootSpawned;

    public static ItemSpawnerManager Me { get; private set; } = null!;

    public LayerMask SolidLayerMask { get; private set; }

    /// <summary>Starts a drop. Every drop is thrown alike, whatever the two force ranges say.</summary>
    public void SpawnObjects(int numObjectsMin, int numObjectsMax, float[] probabilities, string[] objectKeys,
        Vector2 spawnPos, Vector2 spawnOffset, Vector2 force2DXRange, Vector2 force2DYRange)
    {
        // The upper bound is not drawn: 2 and 3 always give 2, while 2 and 5 give 2, 3 or 4. When
        // the maximum is not above the minimum, the minimum is used. The count is later held
        // between 1 and 30, so a request for 0 still makes one attempt.
        var count = numObjectsMax > numObjectsMin ? Rng.Range(numObjectsMin, numObjectsMax) : numObjectsMin;
        var table = new WeightedProbabilityTable();
        foreach (var (probability, key) in probabilities.Zip(objectKeys))
            table.AddElement(probability, key);
        table.InitializeTable();

        // The routine is the manager's, so that it outlives whatever died.
        StartRoutine(Drop(table, Math.Clamp(count, 1, MostObjectsInADrop), spawnPos, spawnOffset));
    }

    /// <summary>Throws one piece of gear that an entity has lost.</summary>
    public void SpawnExternalLootItem(string item, Vector2 position)
    {
        if (GameManager.Me.IsGameActive)
            Utils.GetObjectFromPool(item, position, externalLootSpawned ??= OnExternalLootSpawned);
    }

    /// <summary>
    /// LootManager also calls this, so that the wizard's gifts fly like any other drop.
    /// </summary>
    public void SpawnCallback(SceneObject? item) => Throw(item, DropImpulseX, DropImpulseY);

    public void OnExternalLootSpawned(SceneObject? item) => Throw(item, GearImpulseX, GearImpulseY);

    protected override void OnCreate() => Me = this;

    protected override void OnStart() => SolidLayerMask = LayerMask.Of(C.LAYER_SOLID);

    private static void Throw(SceneObject? item, Vector2 impulseX, Vector2 impulseY)
    {
        if (!item.Exists())
            return;
        Utils.ApplyForceToItemGo(item, impulseX, impulseY);
        LevelManager.Me.OnDungeonObjectLoaded(item);
    }

    private IEnumerator<Wait> Drop(WeightedProbabilityTable table, int count, Vector2 origin, Vector2 offset)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(TIME_TO_WAIT);
            // Checked after each wait, since the game can end in the middle of a drop; the
            // remaining objects are then given up.
            if (!GameManager.Me.IsGameActive)
                yield break;
            // An empty key or a lack of free spots uses up the turn, so fewer objects than the
            // count may appear.
            if (table.GetRandomItem() is { Length: > 0 } key && FindFreeSpot(origin, offset) is { } spot)
                Utils.GetObjectFromPool(key, spot, spawnCallback ??= SpawnCallback);
        }
    }

    private Vector2? FindFreeSpot(Vector2 origin, Vector2 offset)
    {
        // From origin (4, 2) with offset (0, 1) it tries (4, 3), then (4, 1), then (4, 2), and
        // takes the first that touches nothing solid.
        ReadOnlySpan<Vector2> candidates = [origin + offset, origin + offset with { Y = -offset.Y }, origin];
        foreach (var spot in candidates)
        {
            if (Query.Point(spot, SolidLayerMask, results) == 0)
                return spot;
        }
        return null;
    }
}
