/*
 * Supplies the base painter with the overgrown props of one world. Stone shapes from the base
 * class pass through Mossy, which lays moss and then closes the outline; some go on to Ivied,
 * whose sprigs stay free of that outline. Trees are layered from shaded leaves through limbs to
 * lit leaves.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Oaks, birches and what the moss has left of the old town.</summary>
public sealed class MossgatePropsPainter() : PropsPainter("Mossgate")
{
    private static readonly Ink[] Leaves = Ramps.Of("g gh h hi i").Hazed('o', 0.1f);
    /// <summary>
    /// The repeated 'g' keeps five steps, as in Leaves, because the Ivy prop swaps one ramp for the
    /// other.
    /// </summary>
    private static readonly Ink[] Shadowed = Ramps.Of("fg g g gh h").Hazed('o', 0.1f);
    private static readonly Ink[] Bark = Ramps.Of("ab b bc").Hazed('3', 0.15f);
    private static readonly Ink[] Stone = Ramps.Of("12 23 3 34 4").Hazed('x', 0.08f);
    /// <summary>
    /// Topped reads from the surface down, so this runs from light to dark, against the other
    /// ramps.
    /// </summary>
    private static readonly Ink[] Moss = Ramps.Of("hi h gh");

    protected override IEnumerable<(string, Picture, Pivot)> Props(Sheet sheet) =>
    [
        ("Oak", Oak(), Pivot.Bottom),
        ("Birch", Birch(), Pivot.Bottom),
        ("Arch", Ivied(Mossy(RuinedArch(Stone, 0)), (8, 66), (11, 54), (6, 44), (62, 70), (17, 14)), Pivot.Bottom),
        ("Column", Ivied(Mossy(Column(58, Stone, broken: false)), (6, 48), (12, 39)), Pivot.Bottom),
        ("BrokenColumn", Mossy(Column(30, Stone, broken: true)), Pivot.Bottom),
        ("Statue", Mossy(Statue(sheet.Grid("Props/Figures/Knight"), Stone)), Pivot.Bottom),
        ("Boulder", Mossy(new Picture(32, 16).Boulder(1, 16, 22, 15, Stone).Boulder(19, 16, 12, 8, Stone)),
            Pivot.Bottom),
        ("Shrub", new Picture(42, 20).Clump(22, 12, 11, Shadowed).Clump(12, 16, 9, Leaves).Clump(30, 17, 9, Leaves)
            .Outline(Shadowed[0]), Pivot.Bottom),
        ("Ivy", Ivied(new Picture(32, 40), (12, 8), (20, 12), (11, 17), (17, 24), (15, 32))
            .Swapped(Leaves, Shadowed.Hazed('f', 0.4f)), Pivot.Centre),
        ("Window", Window(7, 26, Stone.Hazed('f', 0.5f), Daylight, 0).Topped(Shadowed[2..4], 3, 0.4f), Pivot.Centre),
    ];

    /// <summary>
    /// The 0.38 leaves gaps: with noise at 0.5 the moss reaches (0.4 + 0.3 - 0.38) * 6 = 1.92 and
    /// so two pixels, at 0.1 or less none.
    /// </summary>
    private static Picture Mossy(Picture picture) => picture.Topped(Moss, 6, 0.38f).Outline(Stone[0]);

    private static Picture Ivied(Picture picture, params (int X, int Y)[] sprigs) =>
        sprigs.Aggregate(picture, (ivied, sprig) => ivied.Clump(sprig.X, sprig.Y, 5.5f, Leaves));

    private static Picture Oak()
    {
        var tree = new Picture(104, 100);
        foreach (var (x, y, radius) in new[] { (30, 48, 17), (74, 50, 17), (52, 40, 22) })
            tree.Clump(x, y, radius, Shadowed);
        // The trunk comes last of the limbs so that it covers their joints.
        tree.Bough(3.5f, 1.5f, Bark, (50, 72), (38, 60), (28, 46)).Bough(3.5f, 1.5f, Bark, (53, 68), (66, 58), (74, 44))
            .Bough(4, 1.5f, Bark, (49, 92), (38, 100)).Bough(4, 1.5f, Bark, (55, 92), (65, 100))
            .Bough(7.5f, 3.5f, Bark, (52, 100), (50, 80), (53, 62), (50, 42)).Ellipse(52, 80, 2, 3, 'a');
        (int, int, int)[] crown =
            [(52, 19, 20), (30, 27, 16), (74, 28, 17), (17, 43, 13), (87, 45, 13), (60, 37, 14), (39, 40, 12)];
        foreach (var (x, y, radius) in crown)
            tree.Clump(x, y, radius, Leaves);
        return tree.Outline(Shadowed[0]);
    }

    private Picture Birch()
    {
        var pale = Ramps.Of("gh h hi i ij").Hazed('o', 0.1f);
        var bark = Ramps.Of("3 4 45");
        var tree = new Picture(52, 80).Clump(26, 34, 16, Shadowed)
            .Bough(1.5f, 1, bark, (25, 56), (35, 42)).Bough(3, 1.5f, bark, (26, 80), (24, 58), (26, 30));
        // Dashes lie on every fifth row from 50 down, clear of the shaded clump, which ends near
        // row 46. The crown is painted afterwards, so it stays unmarked.
        tree.Shade((x, y) => y > 46 && y % 5 == 0 && Noise.At(x / 3, y) < 0.55f ? '2' : null);
        (int, int, int)[] crown = [(26, 13, 12), (35, 25, 12), (16, 27, 12), (39, 38, 9), (13, 40, 8), (27, 30, 9)];
        foreach (var (x, y, radius) in crown)
            tree.Clump(x, y, radius, pale);
        return tree.Outline(Shadowed[1]);
    }

    /// <summary>
    /// The opening starts at row 6 of the window picture, hence y - 6. With noise at 0.5 the sky
    /// gives way to the flat ink below row 25.
    /// </summary>
    private Ink? Daylight(int x, int y) =>
        y > 22 + Noise.Smooth(x, 0, 5) * 6
            ? Ink.Mix('h', 'o', 0.45f)
            : Dither.Shade(Ramps.Of("no o op"), (y - 6) / 18f, x, y);
}
