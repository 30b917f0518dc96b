/*
 * Draws each frame of a moving mechanism from its frame number, with no state carried between
 * frames. Paint registers the frame counts and pivots, and the private methods turn a frame into
 * an angle, a height or a lift. The lever and the trap also stamp pieces fetched from the sheet by
 * name, while the gate is drawn here in full.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>The frames of mechanisms whose parts swing or slide: the lever, the gates and the spear trap.</summary>
public sealed class MovingPartsPainter() : Painter("mechanisms/moving-parts")
{
    private const int Tile = 16;
    private const int GateFrames = 7;
    private const int HousingHeight = 7;

    /// <summary>
    /// Degrees, one for each frame; the lever swings past its rest to 46 and settles at 52.
    /// </summary>
    private static readonly float[] LeverAngles = [128, 110, 85, 62, 46, 52];
    /// <summary>
    /// How far the middle spear stands above the floor in each frame; it overshoots to 22 and drops
    /// back to 20.
    /// </summary>
    private static readonly int[] SpearHeights = [6, 10, 17, 22, 20];

    public override void Paint(Sheet sheet)
    {
        sheet.AddFrames("Mechanisms/Lever", LeverAngles.Length, frame => Lever(sheet, frame), Pivot.At(13, 1));
        sheet.AddFrames("Mechanisms/Trap", SpearHeights.Length, frame => Trap(sheet, frame), Pivot.At(8, 3));
        for (var tiles = 2; tiles <= 6; tiles++)
        {
            // Declared inside the loop so that each lambda keeps its own height; the loop variable
            // itself is shared by all the turns.
            var height = tiles * Tile;
            sheet.AddFrames($"Mechanisms/Gate{tiles}", GateFrames, frame => Gate(height, frame), Pivot.Bottom);
        }
    }

    private static Picture Lever(Sheet sheet, int frame)
    {
        var angle = LeverAngles[frame] * MathF.PI / 180;
        var hinge = new Vector2(13, 19);
        // Rows count downwards, hence the minus sign. At 128 degrees the knob lies near (4.7,
        // 8.4), up and to the left of the hinge.
        var knob = hinge + (new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * 13.5f);
        var ramp = Palette.Ramp(frame < LeverAngles.Length / 2 ? "FDCB" : "wjih");
        var handle = new Picture(26, 24).Stroke(hinge, knob, 1.1f, 1.1f, 'c');
        handle.Shade((x, y) => handle.IsPainted(x - 1, y) ? null : 'e');
        handle.Ellipse(MathF.Round(knob.X), MathF.Round(knob.Y), 3, 3, (x, y) =>
        {
            var fromLight = Vector2.Distance(new Vector2(x + 2, y + 2), Vector2.Round(knob));
            return ramp[fromLight < 0.5f ? 0 : fromLight < 1.5f ? 1 : fromLight < 3.5f ? 2 : 3];
        });
        return handle.Outline('K').Stamp(sheet.Grid("Mechanisms/LeverBase"), 5, 15);
    }

    private static Picture Trap(Sheet sheet, int frame)
    {
        const int floor = 23;
        // This layer ends at the floor, so whatever part of a spear lies lower never reaches the
        // frame.
        var spears = new Picture(Tile, floor);
        for (var i = 0; i < 3; i++)
        {
            // Once the trap moves, the outer spears stay 3 pixels below the middle one: in frame 2
            // their tops are at 9 and its top is at 6.
            var lag = frame > 0 && i != 1 ? 3 : 0;
            spears.Stamp(sheet.Grid("Mechanisms/Spear"), i * 5, floor - SpearHeights[frame] + lag);
        }

        return new Picture(Tile, floor + 4)
            .Stamp(spears, 0, 0)
            .Stamp(sheet.Grid("Mechanisms/TrapSocket"), 0, floor - 1);
    }

    /// <summary>Frame 0 is shut. The grille slides up into its housing until only its points show.</summary>
    private static Picture Gate(int height, int frame)
    {
        const int pointsShown = 5;
        // Multiplying before the integer division keeps the steps even. For a height of 32, frame
        // 3 lifts by 10 and frame 6 by 20, which leaves rows 7 to 11 showing under the housing.
        var lift = (height - HousingHeight - pointsShown) * frame / (GateFrames - 1);
        var gate = new Picture(18, height).Stamp(Grille(height), 0, -lift);
        var lamp = Palette.Ramp(frame == 0 ? "DCB" : "jih");
        // The housing is painted after the grille, so it hides the bars that have slid up behind
        // it.
        return gate
            .Rect(0, 0, 18, HousingHeight, 'K').Rect(1, 1, 16, 5, '3').Rect(1, 1, 16, 1, '5').Rect(1, 2, 1, 3, '4')
            .Rect(1, 5, 16, 1, '2').Pixel(3, 3, 'E').Pixel(14, 3, 'E')
            .Rect(6, 1, 6, 5, 'K').Rect(7, 2, 4, 3, lamp[1]).Rect(7, 2, 2, 1, lamp[0]).Rect(8, 4, 3, 1, lamp[2]);
    }

    private static Picture Grille(int height)
    {
        var grille = new Picture(18, height);
        for (var x = 3; x < 16; x += 5)
        {
            // The right half of each bar stops two rows short of the left, which makes the point,
            // and the last row stays free for the outline.
            grille.Rect(x, 0, 1, height - 1, '4').Rect(x + 1, 0, 1, height - 3, '2')
                .Rect(x - 1, height - 6, 4, 2, '4').Rect(x - 1, height - 6, 2, 1, 'w').Rect(x, height - 5, 1, 4, '5');
        }

        // Crossbars are spaced from the foot upwards and stop at the housing: a height of 48 has
        // them at 35, 23 and 11, a height of 32 only at 19.
        for (var y = height - 13; y > HousingHeight; y -= 12)
        {
            grille.Rect(1, y, 16, 1, 'd').Rect(1, y + 1, 16, 2, 'c').Rect(1, y + 3, 16, 1, 'b');
            for (var x = 3; x < 16; x += 5)
                grille.Pixel(x, y + 1, 'F').Pixel(x + 1, y + 1, 'E').Pixel(x, y + 2, 'D').Pixel(x + 1, y + 2, 'a');
        }

        return grille.Outline('K');
    }
}
