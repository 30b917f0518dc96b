/*
 * Paints a stone archway, the animated light that fills it and an animated ring of runes. Arch and
 * Light share one picture size and the distance in FromSpine, so the glow fits the opening when
 * both are placed by their bottom pivots. StoneAt numbers the blocks, and Arch finds joints and
 * shading by comparing those numbers between neighbouring pixels. Both animations complete one
 * turn in GlowFrames, so they loop.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>The ways out: a stone arch full of daylight for levels, and a ring of runes for the outro.</summary>
public sealed class ExitPainter() : Painter("hero/exits")
{
    private const int Width = 48;
    private const int Height = 56;
    private const int Spring = 27;
    private const int StepHeight = 3;
    private const float DoorRadius = 12;
    private const float ArchRadius = 20;
    private const int CourseHeight = 7;
    private const int ArchStones = 7;
    private const int GlowFrames = 8;

    public override void Paint(Sheet sheet)
    {
        sheet.Add("Exits/Arch", Arch(sheet), Pivot.Bottom);
        sheet.AddFrames("Exits/Light", GlowFrames, Light, Pivot.Bottom);
        sheet.AddFrames("Exits/Runes", GlowFrames, Runes);
    }

    /// <summary>The distance from the door's spine, which runs up from the floor to where the arch springs.</summary>
    private static float FromSpine(int x, int y) =>
        new Vector2(x + 0.5f - Width / 2f, MathF.Min(0, y + 0.5f - Spring)).Length();

    /// <summary>Which stone a pixel belongs to; 0 for none.</summary>
    private static int StoneAt(int x, int y)
    {
        if (FromSpine(x, y) is < DoorRadius or >= ArchRadius)
            return 0;

        // The posts start at number 8, after the arch's 7 stones, and gain one every 7 rows: 27 to
        // 33 is 8, 34 to 40 is 9. Both posts use the same numbers, which is harmless as the door
        // parts them.
        if (y >= Spring)
            return ArchStones + 1 + (y - Spring) / CourseHeight;

        // The angle runs from the right post to the left and stays strictly between 0 and pi here,
        // so the result is 1 to 7. The stone at the top is 4.
        return 1 + (int)(MathF.Atan2(Spring - y - 0.5f, x + 0.5f - Width / 2f) / MathF.PI * ArchStones);
    }

    private static Picture Arch(Sheet sheet)
    {
        var noise = new Noise(seed: 11);
        var arch = Picture.From(Width, Height, (x, y) =>
        {
            var stone = StoneAt(x, y);
            if (stone == 0)
                return null;

            // The right and lower edges are tested first, so a pixel that is also on a left or
            // upper edge stays dark.
            if (StoneAt(x + 1, y) != stone || StoneAt(x, y + 1) != stone)
                return '1';

            if (StoneAt(x - 1, y) != stone || StoneAt(x, y - 1) != stone)
                return stone % 2 == 0 ? '5' : '4';

            var isShaded = StoneAt(x + 2, y) != stone || StoneAt(x, y + 2) != stone || noise.At(x, y) > 0.9f;
            return stone % 2 == 0 ? isShaded ? '3' : '4' : isShaded ? '2' : '3';
        });

        // The posts cover columns 4 to 11 and 36 to 43, so a slab 12 wide overhangs by 2 on each
        // side.
        foreach (var left in (int[])[2, Width - 14])
        {
            Slab(arch, left, Spring - 2, 12, 4);
            Slab(arch, left, Height - StepHeight - 4, 12, 4);
        }

        Slab(arch, 1, Height - StepHeight, Width - 2, StepHeight);
        var keystone = sheet.Grid("Exits/Keystone");
        // The keystone is stamped after the outline is made, so it takes no part in it.
        return arch.Outline('K').Stamp(keystone, (Width - keystone.Width) / 2, 1);
    }

    /// <summary>
    /// Each smaller rectangle leaves a strip of the one before: the dark right and bottom edges,
    /// then a light top row.
    /// </summary>
    private static void Slab(Picture picture, int left, int top, int width, int height) => picture
        .Rect(left, top, width, height, '2')
        .Rect(left, top, width - 1, height - 1, '4')
        .Rect(left, top, width - 1, 1, '5');

    /// <summary>Bands of light that ripple outward from the threshold.</summary>
    private static Picture Light(int frame)
    {
        var brightToDim = Palette.Ramp("wFFEED");
        var phase = frame * MathF.Tau / GlowFrames;
        return Picture.From(Width, Height, (x, y) =>
        {
            // The value is 0 on the spine and 1 at the door's edge. Light goes on to 1.1, about a
            // pixel under the stones, so no gap shows.
            var depth = FromSpine(x, y) / DoorRadius;
            var ripple = 0.09f * MathF.Sin(y * 0.35f + phase) + 0.06f * MathF.Sin(depth * 7 - phase);
            var height = 1 - (float)y / Height;
            return depth > 1.1f ? null : Dither.Shade(brightToDim, depth * depth * 0.7f + height * 0.3f + ripple, x, y);
        });
    }

    private static Picture Runes(int frame)
    {
        const int Marks = 8;
        // The first ellipse sits 2 pixels lower than the rest and shows beneath them as the ring's
        // thickness.
        var ring = new Picture(44, 30)
            .Ellipse(22, 16, 21, 13, '1')
            .Ellipse(22, 14, 21, 13, '3')
            .Ellipse(22, 14, 19, 11.5f, '2')
            .Ellipse(22, 14, 13, 7.5f, 'x')
            .Ellipse(22, 14, 12, 6.5f, 'u')
            .Ellipse(22, 14, 8, 4.5f, 'v')
            .Ellipse(22, 14, 4 + MathF.Sin(frame * MathF.Tau / GlowFrames), 2.5f, 'p');
        for (var mark = 0; mark < Marks; mark++)
        {
            var angle = mark * MathF.Tau / Marks;
            var (x, y) = ((int)MathF.Round(21 + 16 * MathF.Cos(angle)), (int)MathF.Round(13 + 9.5f * MathF.Sin(angle)));
            // In frame 3, mark 3 is brightest and marks 2 and 1 trail it. Adding Marks keeps the
            // remainder positive, and the loop closes because Marks equals GlowFrames.
            ring.Rect(x, y, 2, 2, ((frame - mark + Marks) % Marks) switch { 0 => 'w', 1 => 'p', 2 => 'x', _ => 'v' });
        }

        return ring.Outline('K');
    }
}
