/*
 * Paints Mossgate's six layers, which the base class's Paint crops and stacks. Clouds, Hills and
 * Woods draw from the one Noise in that order, so a change to the clouds also moves the bushes and
 * trees. Hills and Woods set their plants by the same curve as their ground, so that the two stay
 * together.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Morning over blue mountains, far towers, an aqueduct and the woods.</summary>
public sealed class MossgateBackdropPainter() : BackdropPainter("Mossgate")
{
    private static readonly Ink Air = Ink.Mix('p', 'o', 0.2f);

    protected override IEnumerable<(string, Picture)> Layers() =>
    [
        ("Sky", Sky(Ramps.Of("n no o op p pF"), 10, 200)),
        ("Light", Orb(132, 116, 11, Ink.Mix('F', 'w', 0.6f), 'F')),
        ("Clouds", Clouds()),
        ("Far", Mountains()),
        ("Middle", Hills()),
        ("Near", Woods()),
    ];

    private Picture Clouds()
    {
        var layer = Layer();
        (int X, int Foot, int Width, int Height)[] clouds =
            [(40, 128, 110, 30), (196, 84, 64, 15), (330, 138, 120, 34), (410, 88, 80, 20), (110, 56, 90, 22),
                (330, 44, 56, 14)];
        foreach (var (x, foot, width, height) in clouds)
            Cloud(layer, x, foot, width, height, Ramps.Of("p pw w").Hazed(Air, 0.15f));
        return layer;
    }

    private Picture Mountains()
    {
        var layer = Layer();
        // Snow reaches 18 * (0.4 + gully) rows below a peak, so about 7 to 25, and needs the
        // ramp's third and fourth inks. Later peaks stand in front of earlier ones.
        foreach (var (x, y) in new[] { (150, 140), (385, 124), (70, 126), (262, 138), (440, 146), (205, 152) })
            Mountain(layer, x, y, 1.25f, Ramps.Of("n3 n4 p5 w").Hazed(Air, 0.52f), snowDepth: 18);
        return Misted(layer, Air, 150, 205);
    }

    private Picture Hills()
    {
        var layer = Layer();
        var stone = Ramps.Of("n2 3 4 m2").Hazed(Air, 0.52f);
        var green = Ramps.Of("hv hi i").Hazed(Air, 0.56f);
        Tower(layer, 330, 146, 10, stone, roof: 13);
        Tower(layer, 362, 152, 11, stone);
        Tower(layer, 346, 130, 14, stone, roof: 18);
        Tower(layer, 52, 152, 13, stone);
        layer.Rect(112, 170, 112, 60, (x, y) => y < 172 && x % 7 < 3 ? null : stone[y < 174 ? 2 : 1]);
        Tower(layer, 113, 163, 13, stone);
        Tower(layer, 226, 160, 13, stone, roof: 11);
        // Ink.Clear cuts real holes, through which the farther layers show, whereas null would
        // leave the stone. The cuts must follow the wall and precede Land, which fills their feet
        // with ground.
        for (int x = 130; x < 215; x += 16)
            layer.Arched(x + 1, 177, 5, 60, (_, _) => stone[0]).Arched(x + 2, 178, 4, 60, (_, _) => Ink.Clear);
        Land(layer, Skyline, green[1], green[2]);
        for (int x = 0; x < Width; x += Noise.Range(3, 8))
        {
            if (Roll(x, 5, 30) > 0)
                layer.Ellipse(x, Skyline(x) + Noise.Range(-1, 9), 4, 3.5f, green[0]);
        }

        return Misted(layer, Ink.Mix(Air, 'x', 0.25f), 190, 240, 0.85f);

        // The cosine's period of 320 does not fit 480 columns, so the sine fades it to nothing at
        // both edges and the layer joins up. Before Roll, the line dips to about row 198 at x 185,
        // under the aqueduct, and rises to about 176 at x 345, under the castle.
        float Skyline(int x) =>
            186 + 13 * MathF.Cos((x - 185) * MathF.Tau / 320) * MathF.Sin(x * MathF.PI / Width) + 6 * Roll(x, 1, 60);
    }

    private Picture Woods()
    {
        var layer = Layer();
        for (int row = 0; row < 3; row++)
        {
            var leaves = Ramps.Of("gv hv h hi").Hazed(Ink.Mix(Air, 'v', 0.25f + row * 0.25f), 0.62f - row * 0.03f);
            int level = 200 + row * 28;
            Land(layer, x => level + 10 + 12 * Roll(x, row, 80), leaves[0], leaves[0]);
            // Repeats the Roll of the land above, so the trees follow its slope, 3 to 13 rows
            // above its edge.
            for (int x = 0; x < Width; x += Noise.Range(12, 24))
                layer.Clump(x, level + 12 * Roll(x, row, 80) + Noise.Range(-3, 7), Noise.Range(11, 17) + row * 2,
                    leaves);
        }

        return Misted(layer, Ink.Mix('v', 'u', 0.4f), 270, 340, 0.6f);
    }
}
