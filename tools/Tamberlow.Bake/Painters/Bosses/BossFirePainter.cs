/*
 * Paints the effects and adds them to the sheet, the moving ones from a frame number. The flame,
 * bolt, crack and sigil are drawn straight onto a Picture, with y down, while the spikes are built
 * in a Cutout, with y up from the floor, which supplies their pivot. Flame serves both the
 * standing fire and the fireball.
 */
using static Tamberlow.Bake.Painters.Form;

namespace Tamberlow.Bake.Painters;

/// <summary>What the King and Skarnveld hurt with: fire, lightning and ice, and the marks that warn of them.</summary>
public sealed class BossFirePainter() : Painter("bosses/elements")
{
    private const int Frames = 6;
    private static readonly Ink[] Heat = Palette.Ramp("BCDDEEFw");

    public override void Paint(Sheet sheet)
    {
        sheet.AddFrames("King/Fire", Frames, frame => Flame(22, 40, frame), Pivot.At(12, 3));
        // The padded flame is 22 by 44 with its core 11 above the bottom. Turned and flipped, the
        // core lies 33 across and 11 up, on the pivot, and the tongues trail to the left.
        sheet.AddFrames("Dragon/Fireball", Frames, frame => Flame(20, 42, frame).Turned().FlippedX(), Pivot.At(33, 11));
        sheet.AddFrames("Skarnveld/Bolt", 3, Bolt, Pivot.At(46, 9));
        sheet.Add("King/Crack", Crack(), Pivot.At(10, 3));
        sheet.Add("Skarnveld/Sigil", Sigil());
        for (int frame = 0; frame < 3; frame++)
            Spikes(frame).AddTo(sheet, $"Dragon/Spikes/{frame}");
    }

    // A drop of heat that noise, rising through it once a loop, tears into tongues.
    private static Picture Flame(int width, int height, int frame)
    {
        var noise = new Noise(seed: 34);
        float radius = width / 2f;
        return Picture.From(width, height, (x, y) =>
        {
            float above = height - radius - y;
            float rise = Math.Max(above, 0) / (height - radius);
            // Each frame moves the noise by 36 / 6 = 6 rows and it wraps at 36, so the step after
            // the last frame lands on the first and the loop has no jump.
            float lick = noise.Smooth(x * 2.4f, y + frame * 36f / Frames, size: 12, octaves: 2, wrapHeight: 36) - 0.5f;
            float across = (x + 0.5f - radius) / radius / (1 - rise * 0.45f);
            var fromCore = new Vector2(across, above < 0 ? above / radius : rise);
            // The noise weighs 0.25 at the core and 1.36 at the top, so the base keeps its shape
            // while the tip breaks up.
            float heat = 1 - fromCore.Length() + lick * (0.25f + rise * 1.1f);
            return heat > 0.06f ? Heat.At(heat * 1.05f) : null;
        }).Padded(1).Outline('A');
    }

    private static Picture Bolt(int frame)
    {
        var noise = new Noise(seed: frame);
        var bolt = new Picture(56, 18);
        var last = new Vector2(2, 9);
        for (int kink = 1; kink <= 6; kink++)
        {
            // The side alternates with each kink and swaps between frames; the last kink has no
            // sway, so the bolt meets its head at mid-height.
            float sway = kink == 6 ? 0 : noise.Range(2f, 4f) * ((kink + frame) % 2 * 2 - 1);
            var next = new Vector2(2 + kink * 7.3f, 9 + sway);
            bolt.Stroke(last, next, 0.4f + kink * 0.22f, 0.6f + kink * 0.22f, 'w');
            last = next;
        }

        return bolt.Polygon('w', (42, 4), (54, 9), (42, 14), (45, 9)).Outline('E').Outline('r');
    }

    private static Picture Crack() => new Picture(20, 7)
        .Line(1, 3, 5, 2, 'E').Line(5, 2, 9, 4, 'F').Line(9, 4, 13, 2, 'F')
        .Line(13, 2, 18, 3, 'E').Line(9, 4, 11, 5, 'E')
        .Outline('C');

    private static Picture Sigil()
    {
        const int middle = 36;
        const int points = 7;
        var sigil = new Picture(2 * middle, 2 * middle)
            .Arc(middle, middle, 35, 2, 0, 360, 'w').Arc(middle, middle, 28, 1, 0, 360, 'w');
        Vector2 Point(int i) =>
            new Vector2(middle) + 27 * new Vector2(MathF.Sin(i * MathF.Tau / points),
                MathF.Cos(i * MathF.Tau / points));
        for (int i = 0; i < points; i++)
        {
            // Joining each point to the next but one closes a single star, as 7 is odd. Point(8)
            // falls on Point(1) because sine and cosine repeat.
            sigil.Stroke(Point(i), Point(i + 2), 0.6f, 0.6f, 'w')
                .Arc(middle, middle, 32, 2, i * 360f / points, i * 360f / points + 22, 'w');
        }

        return sigil;
    }

    private static Cutout Spikes(int frame)
    {
        var spikes = new Cutout(reach: 40);
        foreach (var (x, lean, height) in new[] { (0, 1, 26), (-6, -6, 18), (6, 7, 17), (-1, -2, 11) })
        {
            // Adding 9 keeps the remainder from going negative. The spike at 0 stands 26, 24 and
            // 22 high over the three frames, and the one at -1 stands 7, 11 and 9.
            float top = height - (frame + x + 9) % 3 * 2;
            var tip = (x + lean, top);
            spikes.Mould("n", Shard((x - 4, -1), tip, (x + 4, -1)), 'l')
                .Flat("p", Shard((x - 4, -1), tip, (x + 0.5f, -1)))
                .Flat("w", Shard((x - 1.5f, 2), tip, (x + 0.5f, 2)));
        }

        return spikes;
    }
}
