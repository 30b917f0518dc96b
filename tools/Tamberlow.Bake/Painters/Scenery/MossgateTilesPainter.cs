/*
 * Adds 16-pixel tiles to the sheet, the ground ones named by a mask of joined neighbours. In
 * Ground a clear bit 1, 2, 4 or 8 draws the border at the top, right, bottom or left.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Mossgate's ground, back wall, platforms and ladders.</summary>
public sealed class MossgateTilesPainter() : Painter("tiles/mossgate")
{
    private const string Prefix = "Tiles/Mossgate";

    public override void Paint(Sheet sheet)
    {
        for (int joined = 0; joined < 256; joined++)
        {
            int sides = joined & 15;
            // A corner bit, 16 to 128, counts only when both sides beside it are joined, which
            // leaves 47 masks. 19 passes, as 16 lies between sides 1 and 2; 17 is skipped because
            // side 2 is missing.
            if ((joined >> 4 & ~(sides & (sides >> 1 | sides << 3))) == 0)
                sheet.Add($"{Prefix}/Ground/Edge{joined}", Ground(joined), Pivot.BottomLeft);
        }

        sheet.Add($"{Prefix}/BackWall/Edge0", Bricks('1', 'k'), Pivot.BottomLeft);
        sheet.Add($"{Prefix}/Platform/Edge0", new Picture(16, 16).Rect(0, 0, 16, 5, 'K').Rect(0, 0, 15, 4, 'c').Rect(0, 0, 15, 1, 'e'), Pivot.BottomLeft);
        sheet.Add($"{Prefix}/Ladder/Edge0", Picture.From(16, 16, (x, y) => x is 3 or 4 or 11 or 12 ? 'c' : x is > 4 and < 11 && y % 4 == 1 ? 'd' : '.'), Pivot.BottomLeft);
    }

    /// <summary>
    /// The y / 8 * 8 term shifts the second course by half a brick, so its joint falls at column 15
    /// instead of 7.
    /// </summary>
    private static Picture Bricks(char face, char mortar) =>
        Picture.From(16, 16, (x, y) => y % 8 == 7 || (x + y / 8 * 8) % 16 == 7 ? mortar : face);

    private static Picture Ground(int joined)
    {
        var tile = Bricks('2', '1');
        if ((joined & 1) == 0)
            tile.Rect(0, 0, 16, 4, 'h').Rect(0, 0, 16, 2, 'i');
        if ((joined & 2) == 0)
            tile.Rect(15, 0, 1, 16, 'K');
        if ((joined & 4) == 0)
            tile.Rect(0, 15, 16, 1, 'K');
        if ((joined & 8) == 0)
            tile.Rect(0, 0, 1, 16, 'K');
        return tile;
    }
}
