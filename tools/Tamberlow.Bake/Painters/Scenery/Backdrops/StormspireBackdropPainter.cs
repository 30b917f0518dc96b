/*
 * Paints six named pictures for one backdrop; LayersBackToFront, not the order of Layers, decides
 * which covers which. Distance comes from mixing inks towards Air: about 0.6 for the peaks, 0.4
 * for the towers and 0.3 for the firs. Aurora and Firs both draw from the running Noise.Range
 * sequence, so an extra draw in Aurora also moves the trees.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Night above the clouds: stars, an aurora, snowy peaks and Skarnveld's spire.</summary>
public sealed class StormspireBackdropPainter() : BackdropPainter("Stormspire")
{
    private static readonly Ink Air = Ink.Mix('m', '2', 0.25f);

    // The aurora hangs behind the moon.
    public override IReadOnlyList<string> LayersBackToFront => ["Sky", "Clouds", "Light", "Far", "Middle", "Near"];

    protected override IEnumerable<(string, Picture)> Layers() =>
    [
        ("Sky", Sky(Ramps.Of("K Kl l lm m mn"), 0, 215)),
        ("Light", Moon()),
        ("Clouds", Aurora()),
        ("Far", Peaks()),
        ("Middle", Spire()),
        ("Near", Firs()),
    ];

    private Picture Moon()
    {
        const int x = 335;
        const int y = 108;
        var crater = Ink.Mix('p', '4', 0.5f);
        return Orb(x, y, 16, Ink.Mix('p', '5', 0.6f), 'o')
            .Ellipse(x + 5, y + 5, 5, 4, crater).Ellipse(x - 6, y - 4, 3, 3, crater).Ellipse(x + 4, y - 8, 2, 2, crater)
            .Ellipse(x - 5, y + 9, 2, 1.5f, crater).Arc(x, y, 16, 2, 250, 400, crater);
    }

    private Picture Aurora()
    {
        var layer = Layer();
        // Every seventeenth star, ten of the 170, gets a faint cross. Stars go down first so that
        // the translucent curtain tints them.
        for (int star = 0; star < 170; star++)
        {
            var (x, y) = (Noise.Range(0, Width), Noise.Range(0, 170));
            layer.Pixel(x, y, Ink.Faded('p', Noise.Range(0.2f, 0.8f)));
            if (star % 17 == 0)
                layer.Rect(x - 1, y, 3, 1, Ink.Faded('p', 0.4f)).Rect(x, y - 1, 1, 3, Ink.Faded('p', 0.4f));
        }

        for (int x = 0; x < Width; x++)
        {
            int hem = (int)(112 + 24 * Roll(x, 1, 80));
            // Clearing the lowest bit of x gives two neighbouring columns the same value, so this
            // term makes rays two pixels wide.
            int length = (int)(44 + 14 * Roll(x & ~1, 2, 6) + 14 * Roll(x, 3, 40));
            float strength = 0.2f + 0.16f * Roll(x, 4, 96, 1);
            for (int up = 0; up < length; up++)
            {
                // Integer division cuts the ray into six flat steps. With a length of 48, rows 0
                // to 7 give 0 and row 47 gives 5/6, where the ink is wholly 's' and a sixth of the
                // strength is left.
                float faded = up * 6 / length / 6f;
                layer.Pixel(x, hem - up, Ink.Faded(Ink.Mix('x', 's', faded * 1.2f), strength * (1 - faded)));
            }
        }

        return layer;
    }

    private Picture Peaks()
    {
        var layer = Layer();
        foreach (var (x, y) in new[] { (20, 142), (200, 138), (390, 144), (85, 122), (280, 128), (440, 156) })
            Mountain(layer, x, y, 0.95f, Ramps.Of("l m n3 p").Hazed(Air, 0.6f), snowDepth: 32);
        return CloudSea(Misted(layer, Air, 160, 205), 182, 8, Ramps.Of("n n3 o4").Hazed(Air, 0.55f));
    }

    private Picture Spire()
    {
        var layer = Layer();
        Ink[] stone = [.. Ramps.Of("K kl l2").Hazed(Air, 0.4f), Ink.Mix('t', Air, 0.2f)];
        Tower(layer, 139, 140, 7, stone, roof: 18);
        Tower(layer, 162, 132, 7, stone, roof: 22);
        Tower(layer, 150, 112, 11, stone, roof: 30);
        foreach (var (x, y) in new[] { (132, 166), (172, 162), (151, 152), (370, 176), (410, 190) })
            Mountain(layer, x, y, 0.6f, Ramps.Of("Kl l mn o4").Hazed(Air, 0.42f), snowDepth: 24);
        return CloudSea(Misted(layer, Air, 195, 245, 0.7f), 210, 12, Ramps.Of("m m3 n4").Hazed(Air, 0.45f));
    }

    private Picture Firs()
    {
        var layer = Layer();
        var (needles, snow) = (Ramps.Of("Kl l").Hazed(Air, 0.3f), Ramps.Of("m n3").Hazed(Air, 0.3f));
        for (int x = 0; x < Width; x += Noise.Range(7, 18))
        {
            // The foot sits 7 pixels under the skyline so that Land, painted afterwards, buries
            // it. Where the skyline dips to 254 or lower there is no tree, and no height is taken
            // from Noise.
            if (Skyline(x) < 254)
                layer.Fir(x, (int)Skyline(x) + 7, Noise.Range(26, 52), needles, snow);
        }

        return Misted(Land(layer, Skyline, snow[0], snow[1]), 'l', 245, 330, 0.8f);

        float Skyline(int x) => 246 + 14 * MathF.Sin(x * MathF.Tau * 2 / Width) + 8 * Roll(x, 7, 50);
    }
}
