namespace Tamberlow.Engine.Tiles;

/// <summary>Darkens the back wall where it meets the ground, which gives rooms their depth.</summary>
public sealed class WallShadow : Renderer
{
    public required TileMap Ground;
    public required TileMap BackWall;

    /// <summary>The parent of tile maps that pass for ground, and so must throw the same shadow.</summary>
    public required SceneObject Covers;

    /// <summary>One cell with the ground above it; it is turned for the other sides.</summary>
    public required Sprite Side;

    /// <summary>One cell that touches the ground only at its upper right corner.</summary>
    public required Sprite Corner;

    private static readonly Vector2Int[] Sides = [new(0, 1), new(-1, 0), new(0, -1), new(1, 0)];

    private bool[,] solid = new bool[0, 0];

    public override Rect Bounds =>
        new Rect(0, 0, Ground.Width, Ground.Height).Transformed(Ground.SceneObject.LocalToWorld);

    protected internal override void Draw(DrawList list)
    {
        var seen = list.View.Intersection(Bounds);
        var (min, max) = (seen.Min - Ground.Position, seen.Max - Ground.Position);
        for (int y = (int)min.Y; y < max.Y; y++)
        {
            for (int x = (int)min.X; x < max.X; x++)
            {
                if (BackWall.IsFilled(x, y))
                    DrawCell(list, new Vector2Int(x, y));
            }
        }
    }

    protected override void OnCreate()
    {
        solid = new bool[Ground.Width, Ground.Height];
        foreach (var map in Covers.GetAllInChildren<TileMap>().Append(Ground))
        {
            var offset = Vector2.Round(Ground.Position - map.Position);
            for (int i = 0; i < solid.Length; i++)
            {
                var (x, y) = (i % Ground.Width, i / Ground.Width);
                solid[x, y] |= map.IsFilled(x + (int)offset.X, y + (int)offset.Y);
            }
        }
    }

    private void DrawCell(DrawList list, Vector2Int cell)
    {
        // Inside a secret room only the real ground counts, or its whole wall would be in shadow once it is open.
        bool hidden = IsSolid(cell, withCovers: true);
        for (int turn = 0; turn < Sides.Length; turn++)
        {
            var (ahead, beside) = (Sides[turn], Sides[(turn + Sides.Length - 1) % Sides.Length]);
            var sprite = IsSolid(cell + ahead, !hidden) ? Side
                : IsSolid(cell + ahead + beside, !hidden) && !IsSolid(cell + beside, !hidden) ? Corner
                : null;
            if (sprite is null)
                continue;
            var middle = Ground.Position + cell + new Vector2(0.5f);
            var placing = new Matrix3x2(beside.X, beside.Y, ahead.X, ahead.Y, middle.X, middle.Y);
            list.Add(sprite, sprite.LocalBounds, placing * list.WorldToScreen, Color.White);
        }
    }

    private bool IsSolid(Vector2Int cell, bool withCovers) => withCovers
        ? (uint)cell.X < (uint)Ground.Width && (uint)cell.Y < (uint)Ground.Height && solid[cell.X, cell.Y]
        : Ground.IsFilled(cell.X, cell.Y);
}
