namespace Tamberlow.Game.Npc;

/// <summary>
/// Fills its node group from the level's tiles: nodes along every safe floor and at every lever, run links along each
/// floor, and jump links wherever an NPC's leap has room.
/// </summary>
public sealed class PathNodeSurveyor : Component
{
    // An NPC counts a node as reached a unit short of it, so between closer ones it would dither on the spot.
    private const float NodeSpacing = 2.5f;
    private const int LongestSingleNodeFloor = 3;
    private const float LeverReach = 1.6f;
    private const int Headroom = 2;
    private const float BodyHeight = 1.5f;
    private const float ArcStep = 1 / 60f;
    private static readonly Vector2 StandingRoom = new(2, 0.8f);
    private static readonly Vector2 FlyingRoom = new(1.25f, BodyHeight);

    /// <summary>The object whose tile maps and levers are surveyed.</summary>
    public required SceneObject Level;
    public float LongestRun = 6;
    public float WidestJump = 6;
    public float HighestJump = 4;
    public float DeepestDrop = 8;

    private readonly Collider[] hazards = new Collider[1];
    private List<TileMap> solids = [];
    private List<TileMap> oneWays = [];

    public void PlaceNodes()
    {
        solids = MapsOn(C.LAYER_SOLID);
        oneWays = MapsOn(C.LAYER_ONEWAY);
        List<PathNode[]> floors = [.. FindFloors().Select(PlaceNodesOn)];
        PathNode[] all = [.. floors.SelectMany(nodes => nodes)];
        foreach (InteractableEntity lever in Level.GetAllInChildren<InteractableEntity>())
            AttachToNearest(lever, all);

        foreach (PathNode[] floor in floors)
        {
            foreach (PathNode node in floor)
            {
                Vector2 from = node.Position;
                node.Run = [.. floor.Where(to => to != node && MathF.Abs(to.Position.X - from.X) <= LongestRun)];
                node.Jump = [.. all.Where(to => IsInJumpRange(to.Position - from) && !floor.Contains(to)
                    && HasRoomToJump(from, to.Position))];
            }
        }
    }

    private static Vector2Int CellAt(Vector2 point) => new(Mathx.FloorToInt(point.X), Mathx.FloorToInt(point.Y));

    private static Vector2 CenterOf(Vector2Int cell) => new(cell.X + 0.5f, cell.Y + 0.5f);

    private static void AttachToNearest(InteractableEntity lever, PathNode[] nodes)
    {
        PathNode? node = nodes.MinBy(node => Vector2.Distance(node.Position, lever.Position));
        if (node == null || lever.TriggerType != InteractableEntity.TriggerTypes.Attack
            || Vector2.Distance(node.Position, lever.Position) > LeverReach)
        {
            return;
        }

        node.InteractableEntity = lever;
        node.SceneObject.Position = node.Position.ReplaceX(lever.Position.X);
    }

    private static bool Covers(List<TileMap> maps, Vector2 point) =>
        maps.Exists(map => CellAt(point - map.Position) is var cell && map.IsFilled(cell.X, cell.Y));

    private List<TileMap> MapsOn(string layer) =>
        Level.GetAllInChildren<TileMap>().FindAll(map => map.SceneObject.Layer == Layers.Index(layer));

    /// <summary>Each unbroken row of cells that an NPC can stand in, from left to right.</summary>
    private IEnumerable<List<Vector2Int>> FindFloors()
    {
        if (solids.MaxBy(map => map.Width * map.Height) is not { } ground)
            yield break;

        Vector2Int origin = CellAt(ground.Position);
        for (int y = 1; y < ground.Height; y++)
        {
            List<Vector2Int> floor = [];
            for (int x = 0; x <= ground.Width; x++)
            {
                var cell = new Vector2Int(origin.X + x, origin.Y + y);
                if (CanStandIn(CenterOf(cell)))
                {
                    floor.Add(cell);
                }
                else if (floor.Count > 0)
                {
                    yield return floor;
                    floor = [];
                }
            }
        }
    }

    private bool CanStandIn(Vector2 center) =>
        IsFloor(center.AddY(-1))
        && !Enumerable.Range(0, Headroom).Any(height => Covers(solids, center.AddY(height)))
        && !HasHazard(center, StandingRoom);

    private bool HasHazard(Vector2 center, Vector2 size) =>
        Query.Box(center, size, 0, LayerMask.Of(C.LAYER_OBSTACLES), hazards) > 0;

    private bool IsFloor(Vector2 point) => Covers(solids, point) || Covers(oneWays, point);

    private PathNode[] PlaceNodesOn(List<Vector2Int> floor)
    {
        Vector2 first = CenterOf(floor[0]).AddY(-0.5f);
        float length = floor.Count - 1;
        if (floor.Count <= LongestSingleNodeFloor)
            return [PlaceNode(first.AddX(length / 2))];

        int gaps = Mathx.RoundToInt(length / NodeSpacing);
        return [.. Enumerable.Range(0, gaps + 1).Select(i => PlaceNode(first.AddX(length * i / gaps)))];
    }

    private PathNode PlaceNode(Vector2 position) =>
        new SceneObject($"Node {position.X:0.#},{position.Y}", SceneObject) { Position = position }.Add<PathNode>();

    private bool IsInJumpRange(Vector2 offset) =>
        MathF.Abs(offset.X) <= WidestJump && offset.Y <= HighestJump && offset.Y >= -DeepestDrop;

    /// <summary>Flies the arc: it must meet no wall, ceiling or hazard, and no floor before its goal.</summary>
    private bool HasRoomToJump(Vector2 from, Vector2 to)
    {
        // Tiles are cheap to ask and hazards are not, so the arc is flown once against the tiles, and the hazards
        // are only looked for point by point when one lies anywhere near the whole arc.
        if (FlyArc(from, to, (feet, isFalling) => !HitsTiles(feet, isFalling)) is not { } swept)
            return false;
        var reach = swept with { Min = swept.Min - FlyingRoom / 2, Max = swept.Max + FlyingRoom / 2 };
        return !HasHazard(reach.Center, reach.Size)
            || FlyArc(from, to, (feet, _) => !HasHazard(feet.AddY(BodyHeight / 2), FlyingRoom)) is not null;
    }

    private bool HitsTiles(Vector2 feet, bool isFalling) => Covers(solids, feet.AddY(BodyHeight / 2))
        || Covers(solids, feet.AddY(BodyHeight)) || (isFalling && IsFloor(feet));

    /// <summary>Follows the leap step by step while each place is clear; the box swept by the waist, or null.</summary>
    private static Rect? FlyArc(Vector2 from, Vector2 to, Func<Vector2, bool, bool> isClear)
    {
        // Feet rest a little inside the floor, which decides how high a leap of exactly two tiles goes.
        Vector2 feet = from.AddY(-C.GROUND_CHECK_DIST);
        Vector2 velocity = Utils.CalculateLaunchVelocity(to, feet, NpcEntity.LeapHeight, C.GRAVITY, applyOffset: false);
        var swept = new Rect(feet.AddY(BodyHeight / 2), feet.AddY(BodyHeight / 2));
        while (true)
        {
            velocity.Y += C.GRAVITY * ArcStep;
            feet += velocity * ArcStep;
            bool isFalling = velocity.Y < 0;
            if (isFalling && feet.Y <= to.Y)
                return swept;
            if (!isClear(feet, isFalling))
                return null;

            Vector2 waist = feet.AddY(BodyHeight / 2);
            swept = new Rect(Vector2.Min(swept.Min, waist), Vector2.Max(swept.Max, waist));
        }
    }
}
