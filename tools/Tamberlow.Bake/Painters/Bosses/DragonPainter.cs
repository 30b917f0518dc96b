/*
 * Paints the dragon as separate parts, each once for every angle in its range, so that a pose is a
 * sprite of its own. Paint walks the angles from Turns, has a Cutout built for each, and adds it
 * under the key from Posed with the part's joint as pivot. Wings, arms and claws are described
 * once, for the left, and mirrored for the right. They and the trunk share the floor as origin and
 * are veiled by height; the head and jaw have an origin of their own and no veil.
 */
using static Tamberlow.Bake.Painters.Form;

namespace Tamberlow.Bake.Painters;

/// <summary>Skarnveld's dragon, which looms behind the summit. The origin is the floor below its chest.</summary>
public sealed class DragonPainter() : Painter("bosses/dragon")
{
    /// <summary>
    /// Half the side of the canvas. A shaded form must stay at least a pixel inside it at every
    /// angle, because Cutout reads the neighbours of each painted pixel.
    /// </summary>
    private const int Reach = 220;
    private const int HeadReach = 90;

    // A wing turned round its shoulder sweeps out past the rest of the figure.
    private const int WingReach = 260;
    /// <summary>
    /// Runs from shadow to light in equal bands, so a step listed twice, such as A, covers twice
    /// the range of light.
    /// </summary>
    private const string Hide = "kA A A AB B B BC C";
    private const string FaceHide = "A A AB B B BC C CD";
    private const string WingBone = "k kA A A AB B";
    private const string Belly = "a ab b bc c cd d de";
    private const string Horn = "b c d d e e J";
    private const string Tooth = "4 5 w";

    /// <summary>Degrees between the poses of a part that turns, each painted at its angle.</summary>
    public const int TurnStep = 4;

    /// <summary>
    /// Joints are given for the left side, at rest. A turn leaves its own joint where it is, so the
    /// pivot stays on the same spot in all poses of a part. JawJoint is measured from the head's
    /// origin.
    /// </summary>
    private static readonly Vector2 BodyJoint = Vector2.Zero;
    private static readonly Vector2 NeckJoint = new(15, 72);
    private static readonly Vector2 WingJoint = new(-22, 48);
    private static readonly Vector2 ArmJoint = new(-36, 44);
    private static readonly Vector2 ClawJoint = new(-74, 44);
    private static readonly Vector2 JawJoint = new(-6, -9);

    // The angles, to the level, at which the rig's clips show its parts: the head rests tilted and dips to breathe, the
    // jaw drops open under it, and the left claw swings far back to strike. Below the summit it holds its wings and
    // arms raised, spreads them as it rises, and throws them up again as it falls.
    private static readonly (int Least, int Most) HeadTurns = (-44, 44);
    private static readonly (int Least, int Most) JawTurns = (-8, 64);
    private static readonly (int Least, int Most) NeckTurns = (-16, 12);
    private static readonly (int Least, int Most) BodyTurns = (-16, 4);

    /// <summary>
    /// Positive is anticlockwise on both sides, so a left limb's range is roughly the right one's
    /// with its signs swapped. Each range must pass through 0 in whole steps, or the part gets no
    /// sprite under its plain key.
    /// </summary>
    private static readonly Dictionary<string, (int Least, int Most)> LimbTurns = new()
    {
        ["WingLeft"] = (-60, 12),
        ["WingRight"] = (-8, 44),
        ["ArmLeft"] = (-84, 4),
        ["ArmRight"] = (0, 60),
        ["ClawLeft"] = (-112, 0),
        ["ClawRight"] = (0, 60),
    };

    // A wing's tip lies far from its shoulder, so where it flaps as it fights it has a pose at every half step, and its
    // tip moves on by a few pixels at a time rather than leaping.
    private static readonly Dictionary<string, (int Least, int Most)> FlapTurns = new()
    {
        ["WingLeft"] = (-18, 12),
        ["WingRight"] = (-8, 14),
    };

    private static readonly (float X, float Y, float Radius)[] NeckLine =
        [(2, 44, 27), (18, 76, 21), (21, 104, 17), (8, 126, 15), (-12, 132, 14)];

    public override void Paint(Sheet sheet)
    {
        foreach (var (side, mirrored) in new[] { ("Left", false), ("Right", true) })
        {
            // Union drops the angles that both ranges hold, so no key is added twice: the left
            // wing has 19 wide poses and 16 flaps, 8 of them shared, which makes 27.
            foreach (var turn in Turns(LimbTurns["Wing" + side]).Union(Turns(FlapTurns["Wing" + side], TurnStep / 2)))
                Misty(Wing(mirrored, turn)).AddTo(sheet, Posed($"Dragon/Wing{side}", turn), WingJoint.X, WingJoint.Y);
            foreach (var turn in Turns(LimbTurns["Arm" + side]))
                Misty(Arm(mirrored, turn)).AddTo(sheet, Posed($"Dragon/Arm{side}", turn), ArmJoint.X, ArmJoint.Y);
            foreach (var turn in Turns(LimbTurns["Claw" + side]))
                Misty(Claw(mirrored, turn)).AddTo(sheet, Posed($"Dragon/Claw{side}", turn), ClawJoint.X, ClawJoint.Y);
        }

        // The body keeps what lies below 78 and the neck what lies above 72, so the two overlap.
        // The cut turns with the part.
        foreach (var turn in Turns(BodyTurns))
            Trunk(turn, BodyJoint).Erase(Box(-Reach, 78, 2 * Reach, Reach)).AddTo(sheet, Posed("Dragon/Body", turn));
        foreach (var turn in Turns(NeckTurns))
        {
            // Sparing a ball round the neck's own joint gives it a round lower end, which fills
            // the same place at every angle and so opens no gap over the body.
            Trunk(turn, NeckJoint).Erase(Box(-Reach, -Reach, 2 * Reach, Reach + 72) - Ball(15, 72, 21))
                .AddTo(sheet, Posed("Dragon/Neck", turn), NeckJoint.X, NeckJoint.Y);
        }

        foreach (var turn in Turns(HeadTurns))
        {
            Head(isAwake: true, turn).AddTo(sheet, Posed("Dragon/Head", turn));
            Head(isAwake: false, turn).AddTo(sheet, Posed("Dragon/Head.Shut", turn));
        }

        foreach (var turn in Turns(JawTurns))
            Jaw(turn).AddTo(sheet, Posed("Dragon/Jaw", turn), JawJoint.X, JawJoint.Y);
    }

    /// <summary>
    /// Both ends are included: -16 to 12 by 4 gives 28 / 4 + 1 = 8 angles. If the step did not
    /// divide the range, the last angle would fall short of Most.
    /// </summary>
    private static IEnumerable<int> Turns((int Least, int Most) range, int step = TurnStep) =>
        Enumerable.Range(0, ((range.Most - range.Least) / step) + 1).Select(at => range.Least + (at * step));

    private static string Posed(string key, int turn) => turn == 0 ? key : $"{key}@{turn}";

    // A cutout turns a part after mirroring it, so round the mirrored joint.
    private static Vector2 Mirrored(Vector2 joint, bool mirrored) => mirrored ? joint with { X = -joint.X } : joint;

    // The night thickens towards the floor, so that the fight stands out against the dragon.
    private static Cutout Misty(Cutout part) => part.Mist(
        Ink.Mix('l', 'k', 0.35f), y => MathF.Round(Math.Clamp((112 - y) / 70f, 0, 1) * 8) / 8 * 0.52f);

    // Rows of scales, each dark along its rounded lower rim.
    private static float Scales(int x, int y)
    {
        const int width = 8;
        const int height = 5;
        // Adding Reach keeps the remainders below from going negative left of or below the origin.
        // Each row is shifted by half a scale, as in brickwork.
        int row = (y + Reach) / height;
        float across = (x + Reach + row * width / 2) % width - (width - 1) / 2f;
        // The rim lies 0 pixels up at the middle of a scale and 3 at its sides, where across is
        // 3.5 and 12.25 / 4 rounds down to 3.
        int rise = (y + Reach) % height - (int)(across * across / 4);
        return rise == 0 ? -0.15f : rise == 1 && across < 1 ? 0.07f : 0;
    }

    private static float Plates(float along) => (((int)along + Reach) % 8) switch
    {
        0 => -0.5f,
        1 => -0.15f,
        _ => 0,
    };

    private static float Rings(int x, int y) => (x + y / 2 + Reach) % 6 == 0 ? -0.22f : 0;

    private static Cutout Wing(bool mirrored, int turn)
    {
        var wrist = new Vector2(-104, 150);
        Vector2[] tips = [new(-208, 126), new(-196, 62), new(-148, 20), new(-84, 14), new(-20, 14)];
        var wing = new Cutout(WingReach, mirrored, turn, Mirrored(WingJoint, mirrored)).Mould(
            "kq kq q qA",
            Blob((-22, 52), (-22, 52), (-58, 92), (-104, 150), (-104, 150), (-90, 30), (-20, 14), (-20, 14)));
        // Panels go from the body outwards, so each outer one overlaps its inner neighbour; the
        // fingers and arm follow and cover the joins.
        for (int i = tips.Length - 2; i >= 0; i--)
        {
            var (tip, next) = (tips[i], tips[i + 1]);
            // The hollow pulls the edge between two tips 16% of the way to the wrist, which
            // scallops it: (-202, 94) becomes about (-186, 103).
            var (bow, nextBow, hollow) = (Bow(tip), Bow(next), Vector2.Lerp((tip + next) / 2, wrist, 0.16f));
            wing.Mould(
                "kq kq q q qA qA qB",
                Blob(
                    (wrist.X, wrist.Y), (wrist.X, wrist.Y), (bow.X, bow.Y), (tip.X, tip.Y), (tip.X, tip.Y),
                    (hollow.X, hollow.Y), (next.X, next.Y), (next.X, next.Y), (nextBow.X, nextBow.Y)),
                grain: (x, y) => 0.07f * MathF.Sin(MathF.Atan2(wrist.Y - y, Math.Abs(x) + wrist.X) * 44));
        }

        // The last tip lies against the body and gets no finger.
        foreach (var tip in tips[..^1])
            wing.Mould(WingBone, Limb((wrist.X, wrist.Y, 4), (Bow(tip).X, Bow(tip).Y, 2.6f), (tip.X, tip.Y, 1)));
        return wing
            .Mould(Horn, Limb((-103, 152, 4), (-100, 164, 3), (-90, 171, 0.5f)))
            .Mould(WingBone, Limb((-22, 48, 11), (-62, 80, 7)) + Limb((-62, 80, 8), (-80, 118, 5), (-104, 150, 6.5f)),
                grain: Scales);

        // Moves the middle of a finger sideways by 13% of its length. For the tip (-208, 126),
        // (-156, 138) becomes about (-159, 152). Membrane and bone share this point, so they bend
        // together.
        Vector2 Bow(Vector2 tip) => (wrist + tip) / 2 + new Vector2(tip.Y - wrist.Y, wrist.X - tip.X) * 0.13f;
    }

    // The chest and the neck are one shape, cut in two where they overlap, so that no seam shows between them.
    private static Cutout Trunk(int turn, Vector2 joint)
    {
        var trunk = new Cutout(Reach, turn: turn, joint: joint);
        var spine = Spine(NeckLine);
        // Spikes are painted before the hide, which covers their roots. Stopping short of the end
        // also keeps spine[i + 1] in range.
        for (int i = 9; i < spine.Length - 3; i += 4)
        {
            var along = Vector2.Normalize((spine[i + 1] - spine[i]).AsVector2());
            // A quarter turn clockwise from the way up the neck, which is its back, as the head
            // faces left. Z is the neck's radius, so the root sits 2 pixels under the skin.
            var outward = new Vector2(along.Y, -along.X);
            var root = spine[i].AsVector2() + outward * (spine[i].Z - 2);
            var tip = root + outward * 13 - along * 6;
            trunk.Mould(Horn, Limb((root.X, root.Y, 4.5f), (tip.X, tip.Y, 0.5f)));
        }

        var chest = Blob((0, 66), (30, 60), (44, 38), (42, 4), (32, -40), (-32, -40), (-42, 4), (-44, 38), (-28, 58));
        var throat = Limb((-3, -20, 18), (-5, 22, 25), (-1, 54, 18), (8, 80, 12), (11, 102, 8), (1, 118, 6),
            (-12, 122, 5));
        // The plates sag from a middle line that follows the throat: x is -5 up to height 40, and
        // 5 at height 80. The last term darkens the belly below 90 and lightens it above.
        trunk.Mould(Hide, chest + Limb(NeckLine), grain: Scales)
            .Mould(Belly, throat, 'a',
                (x, y) => Plates(y - Math.Abs(x + 5 - Math.Max(y - 40, 0) / 4f) / 4) + (y - 90) / 600f);
        // Veiled before Paint cuts it, by height on the canvas and not along the part, so the veil
        // stays level in a turned pose. It is full at 42 and below and gone at 112.
        return Misty(trunk);
    }

    private static Cutout Arm(bool mirrored, int turn) =>
        new Cutout(Reach, mirrored, turn, Mirrored(ArmJoint, mirrored))
            .Mould(Horn, Limb((-46, 54, 4), (-52, 69, 0.5f)) + Limb((-59, 52, 3.5f), (-66, 64, 0.5f)))
            .Mould(Hide, Limb((-34, 38, 18), (-54, 44, 14), (-74, 44, 9)), grain: Scales);

    private static Cutout Claw(bool mirrored, int turn)
    {
        var claw = new Cutout(Reach, mirrored, turn, Mirrored(ClawJoint, mirrored))
            .Mould(Horn, Limb((-78, 49, 4.5f), (-85, 57, 3), (-85, 68, 0.5f)));
        int[] toes = [17, -21, -9, 4];
        // Toes and leg are joined into one form before shading, so they swell together and no
        // outline runs between them.
        var paw = toes.Aggregate(
            Limb((-74, 45, 9), (-79, 34, 12), (-80, 20, 9)),
            (whole, spread) => whole + Limb((-80 + spread * 0.3f, 19, 5), (-80 + spread, 13, 5)));
        claw.Mould(Hide, paw, grain: Scales);
        foreach (int spread in toes)
        {
            float x = -80 + spread * 1.1f;
            claw.Mould(Horn, Limb((x, 11, 3.4f), (x + spread * 0.15f, 5, 2.4f), (x + spread * 0.1f, -1, 0.6f)));
        }

        return claw;
    }

    // The head and the jaw are drawn round the top of the neck.
    private static Cutout Head(bool isAwake, int turn)
    {
        var head = new Cutout(HeadReach, turn: turn)
            .Mould("a b c c d", Limb((-12, 18, 4.5f), (-2, 32, 3.6f), (14, 39, 2.4f), (22, 50, 0.5f)), grain: Rings)
            .Mould(Horn, Limb((8, 2, 4.5f), (30, 5, 0.5f)))
            .Mould(Horn, Limb((4, -8, 4.5f), (24, -14, 0.5f)))
            .Mould(Horn,
                Limb((-60, 8, 3.4f), (-61, 15, 2.2f), (-57, 22, 0.5f)) + Limb((-48, 8, 2.4f), (-45, 15, 0.5f)));
        // Teeth come before the face, whose lip then covers their roots.
        foreach (var (x, length) in new[] { (-65, 6), (-58, 11), (-51, 5), (-45, 6), (-38, 8), (-31, 5) })
            head.Mould(Tooth, Shard((x - 2.4f, -3), (x + 2.4f, -3), (x + 0.5f, -5 - length)));
        head.Mould(
                FaceHide,
                Blob(
                    (15, 2), (10, 16), (-6, 22), (-22, 20), (-35, 12), (-50, 8), (-62, 11), (-70, 6), (-72, -4),
                    (-72, -4),
                    (-60, -4), (-42, -6), (-26, -4), (-18, -5), (-10, -15), (7, -14)),
                grain: (x, y) => x > -14 ? Scales(x, y) : y > 4 && x is > -56 and < -34 && x % 5 == 0 ? -0.25f : 0)
            .Mould(FaceHide, Blob((-20, -1), (-8, 3), (6, 0), (14, -6), (14, -6), (2, -13), (-10, -12)), 'A', Scales)
            .Inlay("kA", Blob((-35, 5), (-35, 5), (-26, 13), (-12, 15), (-12, 15), (-15, 5), (-24, 2)))
            .Inlay("K", Limb((-65, 3, 1.2f), (-60, 6, 1.6f)))
            .Inlay("D", Box(-63, 3, 2, 1));
        // Asleep, only the dark socket inlaid above remains. The brow is painted after the eye so
        // that it overlaps the top of it.
        if (isAwake)
        {
            head.Mould("D E E F F", Blob((-32, 6), (-32, 6), (-15, 13), (-15, 13), (-17, 6), (-24, 4)))
                .Flat("K", Box(-24, 5, 2, 6));
        }

        return head
            .Mould(FaceHide, Limb((-36, 8, 1.4f), (-25, 13.5f, 2.8f), (-12, 18, 3), (-3, 25, 0.6f)), 'A')
            .Mould(Horn, Limb((3, 14, 6.5f), (20, 25, 5), (40, 25, 3.2f), (56, 38, 0.5f)), grain: Rings);
    }

    /// <summary>
    /// Drawn in the head's coordinates but turned round its own hinge. The mouth, tongue and teeth
    /// come first, so that the hide painted over them forms the lip.
    /// </summary>
    private static Cutout Jaw(int turn)
    {
        var jaw = new Cutout(HeadReach, turn: turn, joint: JawJoint)
            .Mould("kA", Blob((-4, 10), (-36, 16), (-36, 16), (-32, 0), (-44, -12), (-4, -14)))
            .Mould("B C H", Limb((-20, -9, 3), (-36, -7, 2.4f), (-50, -8, 1)), 'A')
            .Mould(Horn, Limb((-52, -16, 2.6f), (-49, -26, 0.5f)) + Limb((-40, -17, 2.4f), (-35, -25, 0.5f)))
            .Mould(Horn, Limb((-8, -19, 4), (8, -29, 0.5f)));
        foreach (var (x, length) in new[] { (-62, 8), (-54, 5), (-48, 5), (-41, 5), (-34, 4) })
            jaw.Mould(Tooth, Shard((x - 2.2f, -12), (x + 2.2f, -12), (x, -10 + length)));
        return jaw
            .Mould(FaceHide, Blob((2, -7), (-18, -8), (-42, -11), (-66, -9), (-66, -9), (-62, -16), (-38, -19),
                (-16, -23), (0, -19)))
            .Inlay(Belly, Limb((-60, -17, 1.5f), (-38, -19, 2.2f), (-16, -23, 3), (0, -20, 3)));
    }
}
