/*
 * Paints an armoured, horned figure as separate sprites, with four cape frames, two heads and two
 * glaives that differ only in phase, mask or ramp. Paint calls one method for each part and adds
 * the Cutout it returns to the sheet. The body parts share a coordinate frame with y rising from
 * the feet, while the glaive is drawn about its own origin. Chained calls run from back to front,
 * so reordering them changes what covers what.
 */
using static Tamberlow.Bake.Painters.Form;

namespace Tamberlow.Bake.Painters;

/// <summary>Skarnveld's armour, cloak, horns and glaive. He never quite touches the ground.</summary>
public sealed class SkarnveldPainter() : Painter("bosses/skarnveld-body")
{
    private const int Reach = 80;
    private const string Steel = "1 2 2 3 3 4 5 w";
    private const string ShadedSteel = "k 1 1 2 2 3 4";
    private const string Bone = "3 3 4 5 5 w w";
    private const string Violet = "q q r r s s t";
    private const string Ice = "m n o o p w";
    private const string Gold = "c D E E F";

    public override void Paint(Sheet sheet)
    {
        // The four phases are quarter turns from 0 to 1.5 pi. A fifth would equal the first, so
        // the frames loop without a jump.
        for (int frame = 0; frame < 4; frame++)
            Cape(frame * MathF.PI / 2).AddTo(sheet, $"Skarnveld/Cape/{frame}", -5, 43);
        // The pair (-4, 23) is the upper joint of the leg's first limb, and (7, 23) that of the
        // far leg. Keep each x the same in both calls.
        Leg(-4, Steel).AddTo(sheet, "Skarnveld/Leg", -4, 23);
        Leg(7, ShadedSteel).AddTo(sheet, "Skarnveld/FarLeg", 7, 23);
        Body().AddTo(sheet, "Skarnveld/Body", 0, 25);
        Head(sheet.Grid("Skarnveld/Mask")).AddTo(sheet, "Skarnveld/Head", 2, 44);
        Head(sheet.Grid("Skarnveld/Mask.Hurt")).AddTo(sheet, "Skarnveld/Head.Hurt", 2, 44);
        Arm().AddTo(sheet, "Skarnveld/Arm", -9, 39);
        WeaponArm().AddTo(sheet, "Skarnveld/WeaponArm", 9, 38);
        // The shaft runs from y -24 to 18, so the origin lies inside it. The gold ball at y 15 is
        // moulded last, over the place where the blade meets the shaft.
        Glaive(Ice).AddTo(sheet, "Skarnveld/Glaive");
        Glaive("o p p w w").AddTo(sheet, "Skarnveld/Glaive.Hot");
    }

    private static Cutout Cape(float phase)
    {
        (float, float) Blown(float x, float y) =>
            (x + MathF.Sin(phase + y / 6) * (44 - y) / 20, y + MathF.Cos(phase + x / 5) * (44 - y) / 30);

        // The points not passed through Blown, two at the collar and (4, 18), stay put in all
        // frames and so hold the cape to the body. The grain's pleats fan out from (-3, 54) and
        // bend with the same phase, so they loop along with the outline.
        return new Cutout(Reach).Mould(
            Violet,
            Shard(
                (0, 45), (-10, 44), Blown(-17, 36), Blown(-23, 26), Blown(-29, 18), Blown(-35, 11), Blown(-26, 13),
                Blown(-25, 5), Blown(-18, 12), Blown(-14, 3), Blown(-9, 11), Blown(-4, 5), (4, 18)),
            grain: (x, y) => 0.2f * MathF.Sin((x + 3f) / (54 - y) * 24 + MathF.Sin(phase + y / 6f)) - 0.08f);
    }

    /// <summary>
    /// The shin and the pointed foot are joined with + and moulded as one piece. The knee plate
    /// comes afterwards, covering the gap between the thigh, which ends at y 15, and the shin,
    /// which starts at y 13.
    /// </summary>
    private static Cutout Leg(int x, string steel) => new Cutout(Reach)
        .Mould("k q q r", Limb((x, 23, 3.6f), (x + 1, 15, 3)))
        .Mould(steel, Limb((x + 1, 13, 3.2f), (x - 1, 6, 2.2f)) + Shard((x - 4, 7), (x + 2, 7), (x + 5, 0), (x - 3, 3)))
        .Mould(steel, Shard((x - 2, 14), (x + 1, 17), (x + 6, 18), (x + 4, 12), (x + 1, 11)));

    /// <summary>
    /// The breastplate's doubled point (3, 30) gives it a sharp lower tip. Its gold trim is two
    /// limbs that meet at (3, 31.5): a limb of two joints is straight, whereas a single limb of
    /// three would round off the V. The ribbed waist is moulded earlier, so the plate covers its
    /// upper ribs.
    /// </summary>
    private static Cutout Body() => new Cutout(Reach)
        .Mould(Violet, Shard((-9, 42), (-13, 55), (-5, 50), (8, 50), (14, 54), (11, 42)))
        .Mould(Violet, Shard((-2, 26), (7, 26), (7, 13), (3, 8), (-1, 13)))
        .Inlay(Gold, Shard((3, 19), (5, 16), (3, 12), (1, 16)))
        .Mould(Steel, Shard((-6, 27), (0, 26), (-2, 19), (-11, 15)) + Shard((6, 26), (8, 27), (12, 17), (8, 19)))
        .Mould(ShadedSteel, Limb((1, 32, 6.5f), (1, 26, 5.5f)), grain: (_, y) => y % 3 == 0 ? -0.35f : 0)
        .Mould(Steel, Blob((-10, 42), (1, 44), (11, 42), (11, 35), (3, 30), (3, 30), (-8, 34)))
        .Inlay(Gold, Limb((-8, 36, 0.7f), (3, 31.5f, 0.7f)) + Limb((3, 31.5f, 0.7f), (11, 36, 0.7f)))
        .Mould(Ice, Shard((3.5f, 42), (7, 37.5f), (3.5f, 33), (0, 37.5f)), 'l')
        .Mould(Gold, Box(-6, 24, 14, 2) + Ball(3, 25, 2.6f));

    /// <summary>
    /// One horn goes behind the mask and the other in front, hence the stamp between them. The
    /// front horn's grain marks pixels where y - x is a multiple of 4, such as (-8, 60), which
    /// gives diagonal rings.
    /// </summary>
    private static Cutout Head(Picture mask) => new Cutout(Reach)
        .Mould("b c c d e", Limb((7, 57, 2.4f), (13, 61, 2.2f), (14, 67, 1.5f), (11, 72, 0.5f)))
        .Stamp(mask, -8, 62)
        .Mould("c d d e e J", Limb((-5, 57, 2.6f), (-11, 60, 2.6f), (-13, 67, 1.9f), (-8, 74, 0.5f)),
            grain: (x, y) => (y - x + 40) % 4 == 0 ? -0.25f : 0);

    /// <summary>
    /// The shoulder plate has corners at (-18, 35) and (-5, 37), so its lower edge is straight. The
    /// gold trim follows that edge 0.6 higher, and the two must be moved together.
    /// </summary>
    private static Cutout Arm() => new Cutout(Reach)
        .Mould("k q q r", Limb((-10, 38, 3), (-13, 31, 2.6f)))
        .Mould(Steel, Limb((-13, 30, 3.2f), (-11, 24, 2.6f)) + Shard((-14, 32), (-20, 33), (-15, 27)))
        .Mould(Bone, Ball(-10, 22, 2.8f) + Limb((-9, 21, 1), (-7, 18, 0.6f)) + Limb((-11, 21, 1), (-11, 17, 0.6f)))
        .Mould(Bone, Limb((-14, 41, 2.2f), (-20, 44, 1.5f), (-22, 49, 0.5f)))
        .Mould(Steel, Blob((-18, 35), (-18, 35), (-16, 42), (-10, 44), (-5, 41), (-5, 37), (-5, 37)))
        .Inlay(Gold, Limb((-18, 35.6f, 0.8f), (-5, 37.6f, 0.8f)));

    private static Cutout WeaponArm() => new Cutout(Reach)
        .Mould(ShadedSteel, Limb((9, 38, 3), (15, 32, 2.6f)))
        .Mould(Steel, Limb((16, 32, 3), (21, 33, 2.5f)))
        .Mould(Bone, Ball(24, 33, 3))
        .Inlay("3", Box(24, 34, 3, 1) + Box(24, 32, 3, 1))
        .Mould(Bone, Limb((14, 41, 2), (18, 44, 1.3f), (19, 48, 0.5f)))
        .Mould(Steel, Ball(11, 40, 5.5f, 4));

    // Drawn round its grip.
    private static Cutout Glaive(string ice) => new Cutout(Reach)
        .Mould("q r s", Box(-1, -24, 2, 42))
        .Mould(ice, Shard((-2, -23), (0, -30), (2, -23), (0, -21)))
        .Mould(ice, Shard((-2, 20), (-8, 28), (-6, 19), (-1, 15)))
        .Mould(ice, Blob((-2, 16), (-2, 16), (-1, 27), (-2, 36), (-5, 45), (-5, 45), (4, 38), (8, 28), (6, 21),
            (9, 15), (9, 15)))
        .Inlay("w", Limb((4, 22, 0.5f), (5, 29, 0.6f), (1, 38, 0.5f)))
        .Mould(Gold, Ball(0, 15, 3.6f, 2.2f) + Box(-2, 10, 4, 4));
}
