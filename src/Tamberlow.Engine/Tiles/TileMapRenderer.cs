namespace Tamberlow.Engine.Tiles;

/// <summary>Draws the tile map on its object, visiting only the cells that the camera sees.</summary>
public sealed class TileMapRenderer : Renderer
{
    // Grass and moss may hang over a tile's own cell by up to this much.
    private const float Overhang = 1;

    public required TileSet Tiles;

    private TileMap map = null!;
    private Sprite?[] tiles = [];

    public override Rect Bounds =>
        new Rect(0, 0, map.Width, map.Height).Grown(Overhang).Transformed(SceneObject.LocalToWorld);

    protected internal override void Draw(DrawList list)
    {
        if (!Matrix3x2.Invert(SceneObject.LocalToWorld, out var worldToMap))
            return;

        var whole = new Rect(0, 0, map.Width, map.Height);
        var seen = list.View.Transformed(worldToMap).Grown(Overhang).Intersection(whole);
        var toScreen = SceneObject.LocalToWorld * list.WorldToScreen;
        for (int y = (int)seen.Min.Y; y < seen.Max.Y && y < map.Height; y++)
        {
            for (int x = (int)seen.Min.X; x < seen.Max.X && x < map.Width; x++)
            {
                if (tiles[y * map.Width + x] is not { } tile)
                    continue;
                var corner = new Vector2(x, y);
                var area = new Rect(corner + tile.LocalBounds.Min, corner + tile.LocalBounds.Max);
                list.Add(tile, area, toScreen, map.Color);
            }
        }
    }

    /// <summary>Whether a drawn cell lies in that part of the world, while the map is not faded out.</summary>
    public bool Fills(Rect area)
    {
        if (map.Color.A <= 0 || !Matrix3x2.Invert(SceneObject.LocalToWorld, out var worldToMap))
            return false;

        var cells = area.Transformed(worldToMap);
        for (int y = Mathx.FloorToInt(cells.Min.Y); y < cells.Max.Y; y++)
        {
            for (int x = Mathx.FloorToInt(cells.Min.X); x < cells.Max.X; x++)
            {
                if (map.IsDrawn(x, y))
                    return true;
            }
        }

        return false;
    }

    protected override void OnCreate()
    {
        map = Require<TileMap>();
        tiles = Tiles.Arrange(map, new Vector2Int(Mathx.RoundToInt(Position.X), Mathx.RoundToInt(Position.Y)));
    }
}
