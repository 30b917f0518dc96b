namespace Tamberlow.Engine.Physics;

public sealed partial class TileMapCollider
{
    /// <summary>
    /// The exposed sides of the cells in the object's own space, each with the filled side on its left. Neighbours
    /// share one long face, which leaves a sliding body no seam to catch on.
    /// </summary>
    internal IEnumerable<(Vector2 From, Vector2 To)> Faces()
    {
        Vector2Int[] outwards = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];
        for (var side = 0; side < outwards.Length; side++)
        {
            var (outward, along) = (outwards[side], outwards[(side + 1) % outwards.Length]);
            for (var y = 0; y < Map.Height; y++)
            {
                for (var x = 0; x < Map.Width; x++)
                {
                    if (!IsExposed(x, y, outward) || (Joins(along) && IsExposed(x - along.X, y - along.Y, outward)))
                        continue;

                    var (endX, endY) = (x, y);
                    while (Joins(along) && IsExposed(endX + along.X, endY + along.Y, outward))
                        (endX, endY) = (endX + along.X, endY + along.Y);

                    yield return (Corner(x, y, side), Corner(endX, endY, (side + 1) % outwards.Length));
                }
            }
        }
    }

    /// <summary>Whether neighbouring cells touch in that direction.</summary>
    private bool Joins(Vector2Int direction) => (direction.X != 0 ? CellSize.X : CellSize.Y) == 1;

    private bool IsExposed(int x, int y, Vector2Int outward) =>
        Map.IsFilled(x, y) && !(Joins(outward) && Map.IsFilled(x + outward.X, y + outward.Y));

    private Vector2 Corner(int x, int y, int index)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Shape.WriteCorners(CellBox(x, y), corners);
        return corners[index] + Offset;
    }
}
