/*
 * Draws a room grid in world coordinates, with a magenta disc at the world origin. Draw does
 * nothing until Reveal has been called; it then takes each room's rectangle from Room, lets
 * DrawCentreLines subdivide it and outlines it in white. Every line, and each strip of the disc,
 * goes through DrawLine.
 */
namespace Tamberlow.Game.Services;

/// <summary>A grid of rooms to lay a level out by, running right and down from the origin. Not for players.</summary>
public sealed class LevelGridVisualizer : Renderer, ICaptureTool
{
    private const float LineWidth = C.SINGLE_PIXEL;
    private const float OriginRadius = 0.25f;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Magenta = new(1, 0, 1);

    public int RoomWidth = 12;
    public int RoomHeight = 8;
    public int NumRoomX = 6;
    public int NumRoomY = 4;
    public int OffsetXRooms;
    public int OffsetYRooms;

    /// <summary>How many more times each quarter of a room is quartered.</summary>
    public int NumDivisions = 4;

    public float AlphaMultiplier = 1;

    private bool isRevealed;

    public LevelGridVisualizer() => SortingLayer = "Overlay";

    /// <summary>
    /// The rooms form one rectangle, so the first and last rooms together span all of it. With the
    /// defaults that is 72 by 32 units.
    /// </summary>
    public override Rect Bounds => isRevealed ? Room(0, 0).Union(Room(NumRoomX - 1, NumRoomY - 1)) : default;

    /// <summary>Makes the grid show. Only the workbench calls this.</summary>
    public void Reveal() => isRevealed = true;

    protected override void Draw(DrawList list)
    {
        if (!isRevealed)
            return;
        var white = Color.White.WithAlpha(AlphaMultiplier);
        for (var column = 0; column < NumRoomX; column++)
        {
            for (var row = 0; row < NumRoomY; row++)
            {
                var room = Room(column, row);
                DrawCentreLines(list, room, depth: 0);
                DrawLine(list, room.Min, room.Min with { X = room.Max.X }, white);
                DrawLine(list, room.Min, room.Min with { Y = room.Max.Y }, white);
                DrawLine(list, room.Max with { X = room.Min.X }, room.Max, white);
                DrawLine(list, room.Max with { Y = room.Min.Y }, room.Max, white);
            }
        }
        // Fills the disc with strips one line width apart. Each reaches as far as the circle does
        // at that height: at y = 0.15, the root of 0.0625 - 0.0225 gives 0.2.
        for (var y = -OriginRadius + LineWidth / 2; y < OriginRadius; y += LineWidth)
        {
            var reach = MathF.Sqrt(OriginRadius * OriginRadius - y * y);
            DrawLine(list, new Vector2(-reach, y), new Vector2(reach, y), Magenta);
        }
    }

    /// <summary>
    /// Growing the flat rectangle by half a width on each side gives the line its thickness and
    /// lets lines meet at corners.
    /// </summary>
    private static void DrawLine(DrawList list, Vector2 from, Vector2 to, Color color) =>
        list.Add(Sprite.White, new Rect(from, to).Grown(LineWidth / 2), list.WorldToScreen, color);

    /// <summary>
    /// Rows count downwards, hence the minus. With the defaults, room (0, 0) has its corner at (0,
    /// -8) and its top edge at 0.
    /// </summary>
    private Rect Room(int column, int row) =>
        new((OffsetXRooms + column) * RoomWidth, (OffsetYRooms - row - 1) * RoomHeight, RoomWidth, RoomHeight);

    private void DrawCentreLines(DrawList list, Rect area, int depth)
    {
        // Depths 0 and 1 get full strength, depth 2 a half and depth 4 a quarter; Max prevents a
        // division by zero.
        var color = Grey.WithAlpha(AlphaMultiplier / Math.Max(1, depth));
        DrawLine(list, area.Center with { X = area.Min.X }, area.Center with { X = area.Max.X }, color);
        DrawLine(list, area.Center with { Y = area.Min.Y }, area.Center with { Y = area.Max.Y }, color);
        if (depth >= NumDivisions)
            return;
        // Each step has four times as many areas, so NumDivisions = 4 means 1 + 4 + 16 + 64 + 256
        // = 341 areas per room. Raise it with care.
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)])
            DrawCentreLines(list, Rect.FromCenter(area.Center + corner * area.Extents / 2, area.Extents), depth + 1);
    }
}
