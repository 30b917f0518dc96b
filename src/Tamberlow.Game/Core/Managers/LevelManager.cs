/*
 * Keeps the dungeons of one level and moves play between them. A level is chosen by
 * LoadSingleLevel or LoadLevelData, which unload the old one and, through UseLevel, set the next
 * key to the start; LoadDungeon then asks for that dungeon, and OnDungeonLoaded makes it current
 * once it arrives. Visited dungeons are hidden, not destroyed, and stay in levelDungeons until
 * UnloadLevel. To move on, call SetNextDungeon first and LoadDungeon after it. IsLoadingDungeon
 * and CurrentDungeonAddressable together tell a wanted delivery from a stale one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Game.Core;

/// <summary>Loads and unloads a level's dungeons: its parts, of which one is current.</summary>
public sealed class LevelManager : Component
{
    /// <summary>
    /// The key that UseLevel picks first, so a level's list needs an entry with this key.
    /// </summary>
    public const string DUNGEON_START = "Start";
    /// <summary>
    /// Not a dungeon's key but a direction, which SetNextDungeon turns into the key of a neighbour.
    /// </summary>
    public const string DUNGEON_PREV = ".prev";
    public const string DUNGEON_NEXT = ".next";
    public const string PARENT_GO_RUNTIMEOBJECTS = "RuntimeObjects";
    public const string PARENT_GO_PATHNODEGROUPS = "PathNodeGroups";

    private const string SpawnPointsName = "SpawnPoints";

    /// <summary>The parts of a level that is a single template; its first entry takes that template's key.</summary>
    public required LevelScriptableObject DefaultSingleLevelScriptableObject;

    /// <summary>
    /// The dungeons visited in this level, by key. LoadDungeon shows one of these again instead of
    /// asking the pool.
    /// </summary>
    private readonly Dictionary<string, SceneObject> levelDungeons = [];
    private readonly List<ITriggerZone> triggerZones = [];
    /// <summary>
    /// The template keys of dungeons that have arrived, kept so that a change of level can drop
    /// them from the library.
    /// </summary>
    private readonly HashSet<string> dungeonTemplates = [];
    private Action<SceneObject?>? onDungeonObjectLoadedHandler;
    private Action<SceneObject?>? onGenericProjectileLoadedHandler;

    public static LevelManager Me { get; private set; } = null!;

    /// <summary>
    /// Changes only when a dungeon arrives. Hiding the current dungeon leaves it as it was, so
    /// neighbours can still be worked out from it.
    /// </summary>
    public string? CurrentDungeonKey { get; private set; }

    /// <summary>The dungeon to load next; null when the level has no further one.</summary>
    public string? NextDungeonKey { get; private set; }

    public int NextDungeonSpawnPointNumber { get; private set; }

    public LevelScriptableObject? LevelScriptableObject { get; private set; }

    public SceneObject? CurrentDungeon { get; private set; }

    /// <summary>The current dungeon's template key, known as soon as its load begins.</summary>
    public string? CurrentDungeonAddressable { get; private set; }

    public SceneObject? CurrentDungeonRuntimeObjectsParent { get; private set; }

    public SceneObject? CameraBoundaryGo { get; private set; }

    /// <summary>Whether a dungeon has been asked for and has neither arrived nor failed.</summary>
    public bool IsLoadingDungeon { get; private set; }

    /// <summary>
    /// The delegate is made once and reused, so passing it with many spawn requests does not
    /// allocate a new one each time.
    /// </summary>
    public Action<SceneObject?> OnDungeonObjectLoadedHandler => onDungeonObjectLoadedHandler ??= OnDungeonObjectLoaded;

    public Action<SceneObject?> OnGenericProjectileLoadedHandler =>
        onGenericProjectileLoadedHandler ??= OnGenericProjectileLoaded;

    /// <summary>Unloads the level and chooses the next; <see cref="LoadDungeon"/> then loads it.</summary>
    public void LoadSingleLevel(string selectedLevelAddressable)
    {
        // This has to come first: UnloadLevel clears the next dungeon key, and would wipe the
        // start key that UseLevel sets below.
        UnloadLevel();
        ForgetDungeonTemplatesBut(selectedLevelAddressable);
        // Writes into the shared default level, so its first entry names the latest single level
        // chosen.
        DefaultSingleLevelScriptableObject.Dungeons[0].DungeonAddressable = selectedLevelAddressable;
        UseLevel(DefaultSingleLevelScriptableObject);
    }

    public void LoadSingleLevelAndDungeon(string selectedLevelAddressable)
    {
        LoadSingleLevel(selectedLevelAddressable);
        LoadDungeon();
    }

    /// <summary>Unloads the level and chooses one that has its own list of dungeons.</summary>
    public void LoadLevelData(string levelScriptableObjectAddressable)
    {
        UnloadLevel();
        ForgetDungeonTemplatesBut(null);
        // The next dungeon key stays null until UseLevel is called with the level, so LoadDungeon
        // has to wait for that.
        Content.Load<LevelScriptableObject>(levelScriptableObjectAddressable, UseLevel);
    }

    public void LoadDungeon()
    {
        var addressable = DungeonAt(IndexOfDungeon(NextDungeonKey))?.DungeonAddressable;
        if (addressable is null)
            Utils.ConsoleLogError("Couldn't find dungeon for key: " + NextDungeonKey);

        // This clears CurrentDungeonAddressable, so the new key is stored after it. Both that key
        // and the loading flag must be set before OnDungeonLoaded runs, which for a visited
        // dungeon is at once.
        HideAndUnsetCurrentDungeon();
        CurrentDungeonAddressable = addressable;
        IsLoadingDungeon = true;
        if (NextDungeonKey is not null && levelDungeons.TryGetValue(NextDungeonKey, out var visited))
            OnDungeonLoaded(visited);
        else
            Utils.GetObjectFromPool(addressable, Vector2.Zero, OnDungeonLoaded);
    }

    public bool HasLoadedScriptableObject() => LevelScriptableObject is not null;

    public bool HasLoadedDungeon() => CurrentDungeon.Exists();

    public bool HasReachedLastDungeonLevel() => LevelScriptableObject is null || NextDungeonKey is null;

    public void SetNextDungeon(string? nextDungeonKey, int nextDungeonSpawnPointNumber)
    {
        // A direction is resolved now, from the dungeon that is current at the time of the call;
        // any other key is taken as it is.
        var key = nextDungeonKey is DUNGEON_PREV or DUNGEON_NEXT ? NeighbourKey(nextDungeonKey) : nextDungeonKey;
        // A blank key counts as none, which makes HasReachedLastDungeonLevel true.
        NextDungeonKey = string.IsNullOrWhiteSpace(key) ? null : key;
        NextDungeonSpawnPointNumber = nextDungeonSpawnPointNumber;
    }

    /// <summary>The spawn point asked for, else the first; a dungeon that has none gives its own place.</summary>
    public SceneObject GetSpawnPoint()
    {
        if (SpawnPoints() is not { } spawnPoints)
            return CurrentDungeon ?? SceneObject;

        var points = spawnPoints.Children;
        if (points.Count == 0)
        {
            Utils.ConsoleLogError($"LevelManager: '{CurrentDungeonAddressable}' has no spawn point.");
            return spawnPoints;
        }

        // A number outside the list falls back to the first point: with three points, 2 gives the
        // third, while 3 and -1 give the first.
        var number = NextDungeonSpawnPointNumber;
        return points[number >= 0 && number < points.Count ? number : 0];
    }

    public Vector2 GetSpawnPointPos() => GetSpawnPoint().Position;

    /// <summary>
    /// A name that isn't found falls back to the point chosen by number.
    /// </summary>
    public Vector2 GetSpawnPointPos(string spawnPointName) =>
        (SpawnPoints()?.Child(spawnPointName) ?? GetSpawnPoint()).Position;

    /// <summary>Makes a spawned object part of the current dungeon, so that it is unloaded with it.</summary>
    public void OnDungeonObjectLoaded(SceneObject? go)
    {
        // Without a current dungeon the object keeps the parent it has.
        if (go.Exists() && CurrentDungeonRuntimeObjectsParent.Exists())
            go.SetParent(CurrentDungeonRuntimeObjectsParent);
    }

    /// <summary>
    /// Takes what the pool has delivered, perhaps frames after it was asked for, into the current dungeon. False when
    /// it brought nothing, or when the level or the requester has gone meanwhile; the object then goes back.
    /// </summary>
    public bool Adopt([NotNullWhen(true)] SceneObject? go, SceneObject? requester = null)
    {
        // A null requester means that nobody needs to be alive still; one that was given must
        // exist.
        if (go is null || !HasLoadedDungeon() || (requester is not null && !requester.Exists()))
        {
            Utils.ReturnToPool(go);
            return false;
        }

        OnDungeonObjectLoaded(go);
        return true;
    }

    /// <summary>Starts a projectile that has no owner and makes it part of the current dungeon.</summary>
    public void OnGenericProjectileLoaded(SceneObject? go)
    {
        if (!go.Exists())
            return;

        // The object joins the dungeon before it is checked, so even one that proves to be no
        // projectile is put away with the level.
        OnDungeonObjectLoaded(go);
        if (go.Get<ProjectileEntity>() is not { } projectile)
        {
            Utils.ConsoleLogError("Expected a projectile: " + go.Name);
            return;
        }

        // The local scale is relative to the parent, so it is set after the object has joined the
        // dungeon.
        go.LocalScale = Vector2.One;
        projectile.Initialize(null);
    }

    /// <summary>
    /// Registering a zone twice has no effect. Zones stay listed until UnloadLevel, those of hidden
    /// dungeons included.
    /// </summary>
    public void RegisterTriggerZone(ITriggerZone zone)
    {
        if (!triggerZones.Contains(zone))
            triggerZones.Add(zone);
    }

    public bool HasTriggerZoneCapturedCamera() => triggerZones.Exists(static zone => zone.HasCapturedCamera);

    public PathNavigationManager? GetClosestPathNavigationManager(Vector2 position)
    {
        if (CurrentDungeon?.Child(PARENT_GO_PATHNODEGROUPS) is not { } groups)
            return null;

        // Squared distances sort like real ones and save the root. On a tie the earlier group
        // wins: 9, 4, 4 gives the second. A group without a manager doesn't lower the closest
        // distance, so it can't hide one farther off.
        PathNavigationManager? closest = null;
        var closestDistance = float.MaxValue;
        foreach (var group in groups.Children)
        {
            var distance = Vector2.DistanceSquared(group.Position, position);
            if (distance < closestDistance && group.Get<PathNavigationManager>() is { } manager)
                (closest, closestDistance) = (manager, distance);
        }

        return closest;
    }

    /// <summary>
    /// Leaves LevelScriptableObject set; UnloadLevelScriptableObject clears that on its own.
    /// </summary>
    public void UnloadLevel()
    {
        foreach (var dungeon in levelDungeons.Values)
        {
            // Path groups are unloaded and runtime objects returned to the pool while they still
            // hang under the dungeon, which is destroyed last.
            ForEachPathNodeGroup(dungeon, static group => group.Unload());
            ReturnRuntimeObjects(dungeon);
            dungeon.Destroy();
        }

        levelDungeons.Clear();
        triggerZones.Clear();
        HideAndUnsetCurrentDungeon();
        // A dungeon still on its way now counts as unwanted, and OnDungeonLoaded destroys it when
        // it arrives.
        IsLoadingDungeon = false;
        SetNextDungeon(null, 0);
    }

    public void UnloadLevelScriptableObject() => LevelScriptableObject = null;

    /// <summary>
    /// The hidden dungeon stays in levelDungeons, so a later visit finds it in the state in which
    /// it was left.
    /// </summary>
    public void HideAndUnsetCurrentDungeon()
    {
        if (CurrentDungeon.Exists())
            CurrentDungeon.SetActive(false);
        CurrentDungeon = null;
        CurrentDungeonAddressable = null;
        CurrentDungeonRuntimeObjectsParent = null;
    }

    protected override void OnCreate() => Me = this;

    private static void ForEachPathNodeGroup(SceneObject dungeon, Action<PathNavigationManager> action)
    {
        if (dungeon.Child(PARENT_GO_PATHNODEGROUPS) is not { } groups)
            return;

        foreach (var group in groups.Children)
        {
            // Groups that are switched off themselves are passed over, both when a dungeon is set
            // up and when it is unloaded.
            if (group.ActiveSelf && group.Get<PathNavigationManager>() is { } manager)
                action(manager);
        }
    }

    private static void ReturnRuntimeObjects(SceneObject dungeon)
    {
        if (dungeon.Child(PARENT_GO_RUNTIMEOBJECTS) is not { } parent)
            return;

        // An object that is put away may take others with it, so the list can shrink by more than one.
        for (var i = parent.Children.Count - 1; i >= 0; i = Math.Min(i, parent.Children.Count) - 1)
            Utils.ReturnToPool(parent.Children[i]);
    }

    /// <summary>
    /// Runs on every arrival, a return to a visited dungeon included. Inactive areas are searched
    /// too, so that those switched off are turned on and initialised again.
    /// </summary>
    private static void EnsureSecretAreasAreHidden(SceneObject dungeon)
    {
        if (dungeon.Child("Grid/Secrets") is not { } secrets)
            return;

        foreach (var area in secrets.GetAllInChildren<SecretRevealer>(includeInactive: true))
        {
            area.SceneObject.SetActive(true);
            area.Initialize();
        }

        foreach (var passage in secrets.GetAllInChildren<SecretPassageRevealer>(includeInactive: true))
        {
            passage.SceneObject.SetActive(true);
            passage.Initialize();
        }
    }

    // A level's template is the largest that there is, and the next level seldom needs it; replaying it binds it again.
    private void ForgetDungeonTemplatesBut(string? kept)
    {
        foreach (var key in dungeonTemplates)
        {
            if (key != kept)
                Stage.Current.Library.Forget(key);
        }

        // The kept key stays in the set, so that a later change of level can still forget it.
        dungeonTemplates.RemoveWhere(key => key != kept);
    }

    private void UseLevel(LevelScriptableObject? level)
    {
        LevelScriptableObject = level;
        // A level that failed to load leaves no next dungeon.
        NextDungeonKey = level is null ? null : DUNGEON_START;
    }

    private void OnDungeonLoaded(SceneObject? dungeon)
    {
        if (dungeon is null)
        {
            IsLoadingDungeon = false;
            CurrentDungeonAddressable = null;
            return;
        }

        // A delivery is stale if the level was unloaded meanwhile or another template was asked
        // for. Ask for A and then B: when A arrives its name differs from B, so A is destroyed and
        // the flag stays set for B.
        var isStillWanted = IsLoadingDungeon && dungeon.Get<PooledObject>()?.Name == CurrentDungeonAddressable;
        if (!isStillWanted || NextDungeonKey is null)
        {
            dungeon.Destroy();
            return;
        }

        IsLoadingDungeon = false;
        dungeonTemplates.Add(CurrentDungeonAddressable!);
        CurrentDungeon = dungeon;
        CurrentDungeonRuntimeObjectsParent = dungeon.Child(PARENT_GO_RUNTIMEOBJECTS);
        dungeon.SetActive(true);
        // Set on arrival, not on request, so until then directions still count from the dungeon
        // before.
        CurrentDungeonKey = NextDungeonKey;
        // TryAdd succeeds only on the first visit, so path groups are initialised once and not
        // again on a return.
        if (levelDungeons.TryAdd(NextDungeonKey, dungeon))
            ForEachPathNodeGroup(dungeon, static group => group.Initialize());
        // MainCameraManager.SetupFollowRig reads this, so the dungeon has to arrive before the
        // camera is confined to it.
        CameraBoundaryGo = dungeon.Child("CameraBoundary");
        EnsureSecretAreasAreHidden(dungeon);
    }

    private SceneObject? SpawnPoints()
    {
        if (CurrentDungeon?.Child(SpawnPointsName) is { } spawnPoints)
            return spawnPoints;
        Utils.ConsoleLogError($"LevelManager: '{CurrentDungeonAddressable}' has no {SpawnPointsName}.");
        return null;
    }

    private string? NeighbourKey(string direction)
    {
        if (LevelScriptableObject is null || string.IsNullOrWhiteSpace(CurrentDungeonKey))
            return null;

        var current = IndexOfDungeon(CurrentDungeonKey);
        // Past the last dungeon there is no entry, so the key is null: in a list of three, index 2
        // asks for 3 and gets none. An unknown current key has no next one either.
        if (direction == DUNGEON_NEXT)
            return current < 0 ? null : DungeonAt(current + 1)?.Key;
        // Going back stops at the first dungeon, so index 0 gives itself. An unknown current key
        // gives the last dungeon.
        return DungeonAt(current < 0 ? LevelScriptableObject.Dungeons.Length - 1 : Math.Max(current - 1, 0))?.Key;
    }

    /// <summary>
    /// Gives -1 without a level or a match, which DungeonAt turns into no entry. Of duplicate keys
    /// the first wins.
    /// </summary>
    private int IndexOfDungeon(string? key) =>
        LevelScriptableObject is { } level ? Array.FindIndex(level.Dungeons, dungeon => dungeon.Key == key) : -1;

    private DungeonList? DungeonAt(int index) => LevelScriptableObject?.Dungeons.ElementAtOrDefault(index);
}
