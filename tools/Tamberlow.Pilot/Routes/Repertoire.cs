/*
 * Builds a prefix tree of control scripts, all of the same length. Scripts pairs patterns of
 * steering, jumping, dashing and climbing, each a function of the frame number, and Write samples
 * them into arrays. The constructor keeps the frames on which its scripts agree and splits them
 * where they first differ. Flyer walks the tree from All, carrying the ghost's state into each
 * branch, and uses the two flags to skip presses that he cannot use.
 */
namespace Tamberlow.Pilot.Routes;

/// <summary>
/// Every manoeuvre that the pilot knows, each a script of controls. They are kept as a tree, so that a beginning which
/// many share is played once, and a crash in it rules them all out.
/// </summary>
internal sealed class Repertoire
{
    public const int LongestFlight = 130;

    /// <summary>
    /// Frames run from 0 to 129, so a run with this stop never ends, and a dash at this frame never
    /// comes.
    /// </summary>
    private const int Never = LongestFlight;
    private const int FullJump = 10;
    private const int Hop = 2;

    private Repertoire(List<Controls[]> scripts, int from)
    {
        Script = scripts[0];
        int to = from;
        while (to < LongestFlight && scripts.TrueForAll(script => script[to] == Script[to]))
            to++;
        (From, To) = (from, to);
        // Each group agrees on frame to, so a child covers at least one frame and the recursion
        // ends. Identical scripts, such as both ways of a run with stop 0, share one leaf.
        Branches = to == LongestFlight
            ? []
            : [.. scripts.GroupBy(script => script[to]).Select(alike => new Repertoire([.. alike], to))];
        foreach (var branch in Branches)
        {
            // Siblings are compared, so Branches must be complete first. A jump at frame 0 with
            // steering 1 is marked only if another branch has steering 1 without it. A jump
            // already held on the frame before is no new press.
            var first = branch.Script[to];
            branch.OnlyAddsJump =
                first.Jump && (to == 0 || !Script[to - 1].Jump) && Offers(first with { Jump = false });
            branch.OnlyAddsDash = first.Dash && Offers(first with { Dash = false });
        }

        bool Offers(Controls controls) => Branches.Any(branch => branch.Script[to] == controls);
    }

    public static Repertoire All { get; } = new([.. Scripts()], 0);

    /// <summary>Any one of the scripts on this branch. They agree up to <see cref="To"/>.</summary>
    public Controls[] Script { get; }

    public int From { get; }

    /// <summary>
    /// The first frame after this branch, on which its children differ; LongestFlight on a leaf.
    /// </summary>
    public int To { get; }

    public Repertoire[] Branches { get; }

    // A press that would do nothing makes a branch the same as its sibling.
    public bool OnlyAddsJump { get; private set; }

    public bool OnlyAddsDash { get; private set; }

    private static IEnumerable<Controls[]> Scripts()
    {
        Func<int, bool>[] jumps =
        [
            Jumps(), Jumps((0, Hop)), Jumps((0, FullJump)), Jumps((0, Hop), (20, Hop)), Jumps((0, Hop), (14, FullJump)),
            Jumps((0, FullJump), (22, FullJump)), Jumps((0, FullJump), (42, FullJump)),
            Jumps((12, FullJump), (54, FullJump)), Jumps((30, FullJump)),
        ];
        (Func<int, bool> Jump, int DashAt)[] dashes =
        [
            (Jumps(), 0), (Jumps((14, FullJump)), 0), (Jumps((0, Hop)), 8), (Jumps((0, FullJump)), 22),
            (Jumps((0, FullJump), (52, FullJump)), 22), (Jumps((0, FullJump), (24, FullJump)), 48),
            (Jumps((12, FullJump), (54, FullJump)), 80),
        ];
        // 9 jump patterns with 40 steerings, 7 dashes with 10 runs, 8 runs that begin with a climb
        // of -1 and 2 steady climbs give 440 scripts before duplicates merge.
        return jumps.SelectMany(jump => Steerings().Select(steer => Write(steer, jump)))
            .Concat(dashes.SelectMany(dash =>
                Runs(30, 50, 70, 90, Never).Select(run => Write(run, dash.Jump, dash.DashAt))))
            .Concat(Runs(0, 10, 20, Never).Select(run => Write(run, Jumps(), climb: frame => frame < 12 ? -1 : 0)))
            .Append(Write(_ => 0, Jumps(), climb: _ => -1))
            .Append(Write(_ => 0, Jumps(), climb: _ => 1));
    }

    private static IEnumerable<Func<int, int>> Steerings()
    {
        int[] delays = [10, 22, 40];
        int[] turns = [10, 18, 30];
        return Runs(0, 5, 10, 16, 22, 29, 37, 46, 58, 72, Never)
            .Concat(delays.SelectMany(at => BothWays(frame => frame >= at ? 1 : 0)))
            .Concat(delays.SelectMany(at => BothWays(frame => frame >= at && frame < at + 12 ? 1 : 0)))
            .Concat(turns.SelectMany(at => BothWays(frame => frame < at ? 1 : -1)));
    }

    private static IEnumerable<Func<int, int>> Runs(params int[] stops) =>
        stops.SelectMany(at => BothWays(frame => frame < at ? 1 : 0));

    private static Func<int, int>[] BothWays(Func<int, int> steer) => [steer, frame => -steer(frame)];

    /// <summary>
    /// The end of a press is exclusive: (14, FullJump) holds frames 14 to 23. Without presses, no
    /// frame jumps.
    /// </summary>
    private static Func<int, bool> Jumps(params (int At, int Frames)[] presses) =>
        frame => presses.Any(press => frame >= press.At && frame < press.At + press.Frames);

    private static Controls[] Write(
        Func<int, int> steer, Func<int, bool> jump, int dashAt = Never, Func<int, int>? climb = null) =>
    [
        .. Enumerable.Range(0, LongestFlight).Select(frame =>
            new Controls((sbyte)steer(frame), (sbyte)(climb?.Invoke(frame) ?? 0), jump(frame), frame == dashAt)),
    ];
}
