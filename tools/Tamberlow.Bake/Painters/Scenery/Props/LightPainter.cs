/*
 * Bakes a round halo and two shadow tiles, in flat steps instead of smooth fades.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>The light and shade that all worlds share. Lights are white, to be tinted where they are used.</summary>
public sealed class LightPainter() : Painter("scenery/light")
{
    private const int Cell = TileCase.Size;
    private const int HaloRadius = 40;
    private const int HaloRings = 6;

    public override void Paint(Sheet sheet)
    {
        sheet.Add("Scenery/Halo", Picture.From(HaloRadius * 2, HaloRadius * 2, Halo));
        sheet.Add("Scenery/Shadow.Side", Picture.From(Cell, Cell, (_, y) => Shadow(y)));
        // Distance is taken from the top right pixel, so the corner's right column equals
        // Shadow.Side row for row.
        sheet.Add("Scenery/Shadow.Corner",
            Picture.From(Cell, Cell, (x, y) => Shadow(new Vector2(Cell - 1 - x, y).Length())));
    }

    private static Ink? Halo(int x, int y)
    {
        float nearness = 1 - new Vector2(x + 0.5f - HaloRadius, y + 0.5f - HaloRadius).Length() / HaloRadius;
        // Rounding up gives six rings, and squaring sets their opacity: nearness 0.5 gives 3/6 and
        // so 0.25, the outermost ring 1/36.
        float ring = MathF.Ceiling(nearness * HaloRings) / HaloRings;
        return nearness > 0 ? Ink.Faded('w', ring * ring) : null;
    }

    private static Ink? Shadow(float distance) => distance switch
    {
        < 3 => Ink.Faded('K', 0.42f),
        < 7 => Ink.Faded('K', 0.26f),
        < 12 => Ink.Faded('K', 0.12f),
        _ => null,
    };
}
