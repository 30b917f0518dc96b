/*
 * Steers a block to its plate over the grid of cells. Way takes its direction from FindWay, a
 * breadth-first search that asks Dropped where each shove would leave the block. IsMetBy checks
 * that the hero is placed to push that way, and TakeOver then walks him. The search is repeated
 * only when the block has changed cells.
 */
namespace Tamberlow.Pilot.Errands;

/// <summary>Shoving a block on to a plate: the hero gets behind it and walks, again after each drop.</summary>
internal sealed class Push(Collider block, InteractableEntity plate, Course course, List<TeleportationPortal> portals)
    : Errand("the push block", block, course)
{
    private const float OnPlate = 0.55f;
    private const float Level = 0.2f;

    /// <summary>Blocks do not stop the hero, and he pushes from within too: that gets one away from a wall.</summary>
    private const float Closest = -0.4f;
    private const float Farthest = 2.2f;

    private readonly Terrain terrain = course.Terrain;
    private (Vector2Int Cell, int Way)? worked;

    public InteractableEntity Plate { get; } = plate;

    public override bool IsDone =>
        IsLevelWithBlock(Plate.Position.Y) && Math.Abs(Subject.Position.X - Plate.Position.X) < OnPlate;

    public override int FramesNeeded => 0;

    /// <summary>Which way to push now; 0 if the block cannot get to the plate.</summary>
    public int Way
    {
        get
        {
            var cell = CellOf(Subject.Position);
            // In the plate's own cell the search has no step left to give, so the remaining offset
            // decides.
            if (cell == CellOf(Plate.Position))
                return Math.Sign(Plate.Position.X - Subject.Position.X);
            if (worked?.Cell != cell)
                worked = (cell, FindWay(cell));
            return worked.Value.Way;
        }
    }

    private bool IsFalling => Dropped(CellOf(Subject.Position), mayTeleport: false) != CellOf(Subject.Position);

    /// <summary>
    /// Multiplying by Way mirrors the range: with the block at x = 10, the hero must be between 7.8
    /// and 10.4 to push right, or between 9.6 and 12.2 to push left.
    /// </summary>
    public override bool IsMetBy(in Ghost ghost) =>
        ghost.IsStanding && IsLevelWithBlock(ghost.Y)
        && (Target.Centre.X - ghost.X) * Way is > Closest and < Farthest && IsInSightOf(ghost);

    /// <summary>
    /// A falling block yields neutral controls rather than null, so the hero waits instead of
    /// walking on.
    /// </summary>
    public override Controls? TakeOver(in Ghost ghost) =>
        IsDone || !IsMetBy(ghost) ? null : new Controls(IsFalling ? default : (sbyte)Way);

    private bool IsLevelWithBlock(float height) => Math.Abs(height - Subject.Position.Y) < Level;

    private static Vector2Int CellOf(Vector2 foot) => new(Terrain.Cell(foot.X), Terrain.Cell(foot.Y + 0.5f));

    private int FindWay(Vector2Int start)
    {
        HashSet<Vector2Int> seen = [start];
        Queue<(Vector2Int Cell, int FirstWay)> queue = new([(start, 0)]);
        while (queue.TryDequeue(out var next))
        {
            if (next.Cell == CellOf(Plate.Position))
                return next.FirstWay;

            foreach (int way in (int[])[1, -1])
            {
                var (x, y) = (next.Cell.X, next.Cell.Y);
                // Resting cells are entered once, so the search ends even where portals form a
                // loop.
                if (!terrain.IsSolid(x + way, y) && Dropped(new Vector2Int(x + way, y)) is { } rest && seen.Add(rest))
                    queue.Enqueue((rest, next.FirstWay == 0 ? way : next.FirstWay));
            }
        }

        return 0;
    }

    private Vector2Int? Dropped(Vector2Int cell, bool mayTeleport = true)
    {
        for (; cell.Y > terrain.Bottom; cell += new Vector2Int(0, -1))
        {
            // Beyond the partner teleporting is off, or two linked portals would pass the block
            // back and forth without end.
            var entrance = mayTeleport ? portals.Find(portal => CellOf(portal.Position) == cell) : null;
            if (entrance?.DestinationPortal is { } partner)
                return Dropped(CellOf(partner.Position), mayTeleport: false);
            if (terrain.IsSolid(cell.X, cell.Y - 1) || terrain.IsOneWay(cell.X, cell.Y - 1))
                return cell;
        }

        // Without support down to the lowest row the block is lost, and FindWay discards that
        // shove.
        return null;
    }
}
