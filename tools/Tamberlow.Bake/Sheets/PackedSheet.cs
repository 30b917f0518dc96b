/*
 * Packs a sheet by widening each sprite with a copy of its edge, setting these cells on shelves
 * from the tallest down, and then stamping them and writing one index line each in the sheet's own
 * order.
 */
using System.Globalization;
using System.Text;

namespace Tamberlow.Bake.Sheets;

/// <summary>A sheet's sprites on one picture, and the text that says where each lies.</summary>
public sealed record PackedSheet(Picture Picture, string Index)
{
    private const int MaxSide = 4096;

    // Each sprite's edge pixels are repeated outwards, so that sampling never picks up a neighbour.
    private const int Extrusion = 1;

    public static PackedSheet Pack(Sheet sheet)
    {
        var cells = sheet.Sprites.Select(sprite => Extrude(sprite.Picture)).ToList();
        // Aims at a square with a fifth of room to spare: 100 cells of 18 by 18 give a width of
        // 197. The sheet must hold a sprite, as Max fails on none.
        int width = Math.Max(cells.Max(cell => cell.Width), (int)Math.Sqrt(cells.Sum(c => c.Width * c.Height) * 1.2));
        var places = new (int X, int Y)[cells.Count];
        int x = 0;
        int shelfTop = 0;
        int height = 0;
        // The first cell on a shelf is its tallest, so none below can overlap it. The sort is
        // stable, which keeps equal heights in the same order on each bake.
        foreach (var (index, cell) in cells.Index().OrderByDescending(entry => entry.Item.Height))
        {
            if (x + cell.Width > width)
                (x, shelfTop) = (0, height);
            places[index] = (x, shelfTop);
            x += cell.Width;
            height = Math.Max(height, shelfTop + cell.Height);
        }

        if (Math.Max(width, height) > MaxSide)
            throw new BakeException($"the sheet is over {MaxSide} pixels across; split it", sheet.Name);

        var picture = new Picture(width, height);
        var text = new StringBuilder();
        foreach (var (sprite, cell, place) in sheet.Sprites.Zip(cells, places))
        {
            picture.Stamp(cell, place.X, place.Y);
            var (left, bottom, right, top) = sprite.Border;
            // The position skips the repeated edge and counts from the top left, unlike the pivot.
            text.Append(CultureInfo.InvariantCulture,
                $"{sprite.Key}\t{place.X + Extrusion} {place.Y + Extrusion} " +
                $"{sprite.Picture.Width} {sprite.Picture.Height} {sprite.Pivot.X} {sprite.Pivot.Y} " +
                $"{left} {bottom} {right} {top}\n");
        }

        return new PackedSheet(picture, text.ToString());
    }

    private static Picture Extrude(Picture picture) =>
        Picture.From(picture.Width + 2 * Extrusion, picture.Height + 2 * Extrusion, (x, y) =>
            picture[Math.Clamp(x - Extrusion, 0, picture.Width - 1), Math.Clamp(y - Extrusion, 0, picture.Height - 1)]);
}
