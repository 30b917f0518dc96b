/*
 * Builds the props of a cave world for the base painter out of crystals, boulders, fungus and
 * timber. Support, Headframe and Tunnel share Beam; its nested calls run from the inside out, so
 * the innermost beam lies at the back. Posts and fungus stems end below the picture's lower edge,
 * which cuts them off flat.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Crystals, giant fungus and the workings that the miners left.</summary>
public sealed class GloamdeepPropsPainter() : PropsPainter("Gloamdeep")
{
    private static readonly Ink[] Teal = Ramps.Of("fl u uv v vx");
    private static readonly Ink[] Amethyst = Ramps.Of("kq qr r rs st");
    private static readonly Ink[] Rock = Ramps.Of("k q1 1 r2 2");
    private static readonly Ink[] Lichen = Ramps.Of("x v");
    /// <summary>
    /// Beam takes step 0 for the rim and steps 2 to 4 for the wood. Bough reads three steps, so
    /// this ramp needs five.
    /// </summary>
    private static readonly Ink[] Timber = Ramps.Of("aK a ab b bc").Hazed('r', 0.1f);

    protected override IEnumerable<(string, Picture, Pivot)> Props(Sheet sheet) =>
    [
        ("Crystals", Outcrop(46, Teal), Pivot.Bottom),
        ("Amethysts", Outcrop(30, Amethyst), Pivot.Bottom),
        ("Support", Support(), Pivot.Bottom),
        ("Headframe", Headframe(), Pivot.Bottom),
        ("Fungus", Fungus(), Pivot.Bottom),
        // Glowing lichen on its crown, or it would sink into the dark of the cave.
        ("Boulder", new Picture(30, 15).Boulder(1, 15, 20, 14, Rock).Boulder(16, 15, 13, 8, Rock)
            .Topped(Lichen, 4, 0.5f).Outline(Rock[0]), Pivot.Bottom),
        ("Dripstone", Dripstone(), Pivot.Top),
        ("Tunnel", Tunnel(), Pivot.Bottom),
        ("Geode", new Picture(26, 24).Ellipse(13, 15, 12, 8, 'K')
            .Cluster(13, 20, 16, Amethyst.Hazed('k', 0.3f)), Pivot.Centre),
    ];

    private static Picture Outcrop(int height, Ink[] crystal)
    {
        // Half the picture's width: a height of 46 gives 30, so 60 columns. The two boulders meet
        // at this column and are painted last, to cover the root of the crystals.
        int middle = height * 2 / 3;
        return new Picture(middle * 2, height + 4).Cluster(middle, height + 2, height, crystal)
            .Boulder(middle - height * 0.36f, height + 4, height * 0.36f, 7, Rock)
            .Boulder(middle, height + 4, height * 0.4f, 5, Rock);
    }

    /// <summary>
    /// The dark stroke is one pixel wider than the wood on top of it, so a beam keeps its own rim
    /// where it crosses an earlier one.
    /// </summary>
    private static Picture Beam(Picture picture, float x0, float y0, float x1, float y1, float radius) =>
        picture.Stroke(new(x0, y0), new(x1, y1), radius + 1, radius + 1, Timber[0])
            .Bough(radius, radius, Timber[2..], (x0, y0), (x1, y1));

    private static Picture Support()
    {
        // Braces go first, then the posts, then the lintel, so that each covers the ends of the
        // ones before; the plates of Rock hide the joints.
        var picture = new Picture(60, 62);
        Beam(Beam(picture, 9, 20, 22, 6, 1.6f), 51, 20, 38, 6, 1.6f);
        Beam(Beam(Beam(picture, 7, 64, 9, 4, 3), 53, 64, 51, 4, 3), 4, 5, 56, 5, 2.6f);
        foreach (int x in new[] { 5, 48 })
            Slab(Slab(picture, x, 2, 7, 7, Rock), x, 46, 7, 3, Rock).Pixel(x + 3, 5, '3');
        return picture;
    }

    private static Picture Headframe()
    {
        const int middle = 28;
        var picture = new Picture(middle * 2, 88).Arc(middle, 16, 15, 4, 0, 360, Rock[0])
            .Arc(middle, 16, 14, 2, 0, 360, '2');
        // The casts cut towards zero, so opposite spokes match: 12 times the cosine of 45 degrees
        // is 8.49 and becomes 8, and on the other side -8.
        for (int spoke = 0; spoke < 8; spoke++)
            picture.Line(middle, 16, middle + (int)(12 * MathF.Cos(spoke * MathF.PI / 4)),
                16 + (int)(12 * MathF.Sin(spoke * MathF.PI / 4)), '2');
        Beam(Beam(picture, 12, 76, 38, 48, 1.2f), 44, 76, 18, 48, 1.2f);
        Beam(Beam(Beam(picture, 8, 90, 26, 17, 2.4f), 48, 90, 30, 17, 2.4f), 14, 46, 42, 46, 1.8f);
        return picture.Ellipse(middle, 16, 3, 3, '3').Rect(42, 18, 1, 14, 'c')
            .Polygon('2', (38, 32), (47, 32), (45, 40), (40, 40)).Rect(38, 32, 9, 1, '3');
    }

    private static Picture Fungus()
    {
        var picture = new Picture(58, 56);
        foreach (var (x, y, radius) in new[] { (24, 14, 20), (44, 34, 11), (11, 42, 7) })
        {
            // Averaging with 28 leans the stems towards the middle: the cap at 44 has its foot at
            // 36, the one at 11 at 19. The gills go before the cap, whose upper half then hides
            // theirs.
            picture.Bough(radius * 0.2f + 1, radius * 0.14f, Ramps.Of("1 2 23"), ((x + 28) / 2, 57),
                (x + 2, (y + 60) / 2), (x, y))
                .Ellipse(x, y + 1, radius - 1, radius * 0.22f, (column, _) => Teal[column % 2 == 0 ? 3 : 1])
                .Ellipse(x, y, radius, radius * 0.62f, (column, row) => row > y ? null
                    : Amethyst.At(0.3f + (x - column) * 0.2f / radius + (y - row) * 0.8f / radius));
            foreach (var (across, up) in new[] { (-0.55f, 0.2f), (-0.1f, 0.42f), (0.2f, 0.15f), (0.6f, 0.25f) })
                picture.Ellipse(x + across * radius, y - up * radius, radius * 0.1f + 0.4f, radius * 0.06f + 0.4f,
                    Teal[4]);
        }

        return picture.Outline(Rock[0]);
    }

    // Thick, ringed and round-tipped, so that nobody takes it for spikes.
    private static Picture Dripstone() => new Picture(30, 30)
        .Bough(5, 2, Rock[1..], (7, -2), (7, 13)).Bough(5, 2, Rock[1..], (23, -2), (23, 9))
        .Bough(6, 2, Rock[1..], (15, -2), (14, 12), (15, 26))
        .Shade((x, y) => (y + x / 5) % 6 == 5 ? Rock[1] : null).Outline(Rock[0]);

    private static Picture Tunnel()
    {
        // Each ring starts 5 rows lower and is 4 columns narrower on either side, while the mix
        // goes from 0.5 over 0.75 to 1, so the innermost is plain 'K'. The beams follow and lie
        // over the mouth.
        var picture = new Picture(44, 40);
        for (int ring = 0; ring < 3; ring++)
            picture.Arched(22, 5 + ring * 5, 17 - ring * 4, 40, (_, _) => Ink.Mix('k', 'K', 0.5f + ring * 0.25f));
        Beam(Beam(Beam(picture, 5, 42, 7, 5, 2), 39, 42, 37, 5, 2), 3, 5, 41, 4, 2);
        return Beam(Beam(picture, 4, 15, 40, 22, 1.5f), 4, 31, 40, 26, 1.5f);
    }
}
