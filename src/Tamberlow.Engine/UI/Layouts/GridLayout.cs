/*
 * Lays children out in a grid; Measure and Place each derive the column count from the room they
 * are given.
 */
namespace Tamberlow.Engine.UI;

/// <summary>Places children in equal cells, row by row.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(32, 32);

    public Vector2 Spacing { get; set; }

    /// <summary>Cells in a row; 0 takes as many as fit.</summary>
    public int Columns { get; set; }

    private Vector2 Pitch => CellSize + Spacing;

    private protected override Vector2 Measure(List<UiRect> items, Vector2 room)
    {
        var columns = ColumnsIn(room);
        var cells = new Vector2(Math.Min(columns, items.Count), (items.Count + columns - 1) / columns);
        // No gap follows the last cell: 5 items in 2 columns of 32 with spacing 4 need 68 by 104.
        // Without items, the spacing alone would make this negative.
        return Vector2.Max(default, (cells * Pitch) - Spacing);
    }

    private protected override void Place(List<UiRect> items, Vector2 room, Vector2 needed)
    {
        var columns = ColumnsIn(room);
        var corner = Offset(room - needed);
        for (var i = 0; i < items.Count; i++)
            items[i].Occupy(corner + (new Vector2(i % columns, i / columns) * Pitch), CellSize);
    }

    /// <summary>
    /// One spacing is added because the last cell needs none: (104 + 4) / 36 fits 3.
    /// </summary>
    private int ColumnsIn(Vector2 room) => Columns > 0 ? Columns : Math.Max(1, (int)((room.X + Spacing.X) / Pitch.X));
}
