/*
 * Paints the king as separate sprites, each built by a method that returns a Cutout and put on the
 * sheet by Paint. The body parts share one coordinate frame, with y rising from the feet, so a
 * shoulder or hip has nearly the same numbers wherever it appears; the hammer has a frame of its
 * own. Within a part the chained calls run from back to front, so their order is part of the
 * picture.
 */
using static Tamberlow.Bake.Painters.Form;

namespace Tamberlow.Bake.Painters;

/// <summary>The King of Emberkeep below the neck: a gilded stove of a man, with a forge hammer for a sceptre.</summary>
public sealed class KingPainter() : Painter("bosses/king-body")
{
    private const int Reach = 80;
    private const string Gold = "b c c D D E E E F";
    private const string ShadedGold = "a b c c D D E";
    private const string Crimson = "A A B B B C C";
    private const string Iron = "k 1 1 2 2 3 4";
    private const string Ermine = "3 4 4 5 5 w w";

    public override void Paint(Sheet sheet)
    {
        Cape().AddTo(sheet, "King/Cape", -8, 38);
        // The pair passed for each leg, (-6, 13) and (7, 13), repeats the upper joint of its hose,
        // so a leg that moves must have its x changed in both arguments.
        Leg(-6, Gold, Crimson).AddTo(sheet, "King/Leg", -6, 13);
        Leg(7, ShadedGold, "A A A B B").AddTo(sheet, "King/FarLeg", 7, 13);
        Body(sheet).AddTo(sheet, "King/Body", 0, 14);
        Arm().AddTo(sheet, "King/Arm", -12, 33);
        WeaponArm().AddTo(sheet, "King/WeaponArm", 12, 31);
        // The hammer is symmetric about x 0.5, because its handle covers -1 to 2. A point at x has
        // its twin at 1 - x, as with -13 and 14 at the two ends of the head.
        Hammer(Iron, "B C D E").AddTo(sheet, "King/Hammer");
        // Only the ramps differ from the cold hammer, so either can take the other's place without
        // a jump in outline.
        Hammer("B C C D D E F", "E F w w").AddTo(sheet, "King/Hammer.Hot");
    }

    /// <summary>
    /// The fur is complete before its spots go on, since it arrives as an argument. Each spot is
    /// measured from its lower left corner. Inlay changes the cutout it is called on, which is why
    /// its result can be dropped in the loop.
    /// </summary>
    private static Cutout Spotted(Cutout fur, params (int X, int Y)[] spots)
    {
        foreach (var (x, y) in spots)
            fur.Inlay("k", Box(x, y, 1, 2));
        return fur;
    }

    /// <summary>
    /// The folds fan out from (-6, 52), above the cloth. One wave is about 0.21 * (52 - y) pixels
    /// wide: 3 at y 37, and 10 near the hem at y 5. The cape must stay below y 52, where the
    /// divisor is zero.
    /// </summary>
    private static Cutout Cape() => Spotted(
        new Cutout(Reach)
            .Mould(Crimson, Blob((-6, 41), (-18, 37), (-25, 22), (-31, 5), (-16, 3), (4, 5), (6, 28)),
                grain: (x, y) => 0.22f * MathF.Sin((x + 6f) / (52 - y) * 30))
            .Mould(Ermine, Limb((-31, 5, 2.6f), (-24, 3.5f, 2.6f), (-16, 4.5f, 2.6f), (-10, 4, 2.4f))),
        (-30, 4), (-25, 2), (-20, 3), (-15, 4));

    /// <summary>
    /// The doubled ends of the boot are corners, which keeps the sole a straight line at y 1. For x
    /// -6 it runs from -11 to 3.
    /// </summary>
    private static Cutout Leg(int x, string gold, string hose) => new Cutout(Reach)
        .Mould(hose, Limb((x, 13, 5), (x, 7, 4)))
        .Mould(gold, Blob((x - 5, 1), (x - 5, 1), (x - 4, 7), (x + 3, 7), (x + 6, 4), (x + 9, 1), (x + 9, 1)))
        .Inlay("c", Box(x + 2, 1, 1, 4))
        .Mould(gold, Ball(x + 1, 8, 3.4f, 2.4f), 'a');

    /// <summary>
    /// The skirt's grain drops to -0.4 on columns -15, -10 and so on to 15. The two gold balls are
    /// joined with + so that they are moulded as one belly. The collar follows the stove's stamp,
    /// and its spots come last.
    /// </summary>
    private static Cutout Body(Sheet sheet) => Spotted(
        new Cutout(Reach)
            .Mould(Crimson, Blob((-13, 19), (-15, 10), (-15, 10), (1, 9), (16, 11), (16, 11), (14, 19)),
                grain: (x, _) => (x + 20) % 5 == 0 ? -0.4f : 0.15f)
            .Mould(Gold, Ball(2, 26, 16, 13) + Ball(0, 33, 13, 8))
            .Inlay("cD", Limb((-9, 28, 0.6f), (-4, 24.5f, 0.6f), (4, 23.5f, 0.6f)))
            .Inlay("F", Box(-5, 26, 1, 1) + Box(-2, 25, 1, 1) + Limb((-5, 31, 0.7f), (-3, 33, 0.7f)))
            .Inlay("a a b b c", Limb((-14, 20, 2), (-6, 16.5f, 2), (6, 15, 2), (16, 18, 2)))
            .Stamp(sheet.Grid("King/Stove"), 2, 28)
            .Mould(Ermine, Limb((-15, 37, 4), (-8, 40, 5), (4, 39, 4), (13, 37, 4))),
        (-15, 38), (-11, 41), (-7, 38), (15, 36));

    /// <summary>
    /// The sleeve ends at (-16, 24) and the forearm starts at (-16, 23), so a change to the elbow
    /// has to be made in both limbs.
    /// </summary>
    private static Cutout Arm() => new Cutout(Reach)
        .Mould(Crimson, Limb((-13, 31, 4.5f), (-16, 24, 4)))
        .Mould(Gold, Limb((-16, 23, 4), (-13, 19, 3.6f)))
        .Mould(Iron, Ball(-11, 17, 4.2f, 3.8f))
        .Inlay("k", Box(-10, 14, 1, 3) + Box(-12, 14, 1, 2))
        .Mould(Gold, Ball(-14, 29, 6.5f, 3.5f))
        .Mould(Gold, Blob((-21, 30), (-21, 30), (-19, 36), (-13, 38.5f), (-7, 36), (-6, 31), (-6, 31)))
        .Mould("A B C I", Ball(-13, 34, 2), 'b');

    private static Cutout WeaponArm() => new Cutout(Reach)
        .Mould("A A B B C", Limb((12, 31, 4.5f), (19, 27, 4)))
        .Mould(Gold, Limb((21, 27, 4), (26, 28, 3.4f)))
        .Mould(Iron, Ball(30, 28, 4.2f))
        .Inlay("k", Box(31, 29, 4, 1) + Box(31, 26, 4, 1))
        .Mould(ShadedGold, Ball(14, 33, 6, 4.5f));

    // Drawn round its grip.
    private static Cutout Hammer(string metal, string core) => new Cutout(Reach)
        .Mould("a b c d", Box(-1, -13, 3, 34), grain: (_, y) => (y + 15) % 4 == 0 ? -0.3f : 0)
        .Mould(Gold, Ball(0.5f, -14, 2.8f))
        .Mould(Gold, Shard((-3, 32), (0.5f, 40), (4, 32)) + Shard((-3, 20), (0.5f, 13), (4, 20)))
        .Mould(metal, Box(-9, 20, 19, 12))
        .Mould(metal, Shard((-13, 19), (-9, 18), (-8, 20), (-8, 32), (-9, 34), (-13, 33)))
        .Mould(metal, Shard((14, 19), (10, 18), (9, 20), (9, 32), (10, 34), (14, 33)))
        .Mould(Gold, Box(-4, 19, 9, 14), 'a')
        .Mould(core, Shard((0.5f, 31), (4, 26), (0.5f, 21), (-3, 26)), 'A');
}
