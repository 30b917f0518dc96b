/*
 * Foretells whether a fading platform, a set of retracting spikes or a turning slab is there in a
 * given frame. The factories turn a game object's timers into frames and give each instance one
 * fixed box, one window in a repeating cycle and a delegate that reads the position in that cycle.
 * Observe must store that position before At can add frames to it.
 */
namespace Tamberlow.Pilot.Model;

/// <summary>Something that stays in one place and is there for a part of every cycle.</summary>
internal sealed class Blinker : Feature
{
    /// <summary>Frames by which a forecast may be out.</summary>
    private const float Doubt = 3;

    private readonly Func<float> readPhase;
    private readonly float cycle;
    private readonly float from;
    private readonly float length;
    private float phase;

    private Blinker(Collider collider, Role role, Box box, float cycle, float from, float to, Func<float> readPhase)
        : base(collider, role)
    {
        // Doubt widens a hazard's window and narrows a deck's, so both err on the cautious side. A
        // hazard from 61 to 135 counts from 58 to 138, a deck from 0 to 91 only from 3 to 88.
        float doubt = role == Role.Hazard ? Doubt : -Doubt;
        (Now, this.cycle, this.readPhase) = (box, cycle, readPhase);
        (this.from, length) = (from - doubt, to - from + 2 * doubt);
    }

    public override bool IsTimed => true;

    public static Blinker Of(Collider collider, DisappearingPlatform platform)
    {
        const float fadeSeconds = 0.5f;
        float turn = FramesOver(platform.Peek<float>("stateTime"));
        return new Blinker(collider, Role.Deck, Box.Of(collider), 2 * turn, 0, turn + fadeSeconds / Ghost.Delta,
            () => platform.Peek<int>("state") * turn + Elapsed(platform));
    }

    public static Blinker Of(Collider collider, SpikesOnOff spikes)
    {
        var (rest, move) = (FramesOver(spikes.Peek<float>("idleTime")), FramesOver(spikes.Peek<float>("moveTime")));
        float[] stateStarts = [0, rest, rest + move, 2 * rest + move];
        var holder = spikes.SpriteHolder;
        var whenOut = Box.Of(collider).Moved(holder.Parent!.ToWorld(spikes.EndPos) - holder.Position);
        return new Blinker(collider, Role.Hazard, whenOut, 2 * (rest + move), rest, 2 * rest + move,
            () => stateStarts[spikes.Peek<int>("state")] + Elapsed(spikes));
    }

    /// <summary>The slab itself, its spikes while they point down, and all that they sweep from then on.</summary>
    public static IEnumerable<Blinker> Of(Collider points, RotatingSpikesPlatform slab)
    {
        var (rest, turn) = (FramesOver(slab.Peek<float>("idleTime")), FramesOver(slab.Peek<float>("rotateTime")));
        float cycle = 2 * (rest + turn);
        var top = slab.Require<BoxCollider>();
        var deck = Around(top.Size / 2);
        var spikes = (BoxCollider)points;
        var half = new Vector2(spikes.Size.X / 2, Math.Abs(spikes.Offset.Y) + spikes.Size.Y / 2);
        // Half the diagonal reaches the far corner at every angle, so this square covers the whole
        // turn.
        var swept = Around(new Vector2(half.Length()));
        return
        [
            new(top, Role.Deck, deck, cycle, 0, rest, Phase),
            new(points, Role.Hazard, Around(half) with { Top = deck.Bottom }, cycle, 0, rest, Phase),
            new(points, Role.Hazard, swept, cycle, rest, rest + turn, Phase),
            new(points, Role.Hazard, Around(half), cycle, rest + turn, cycle - turn, Phase),
            new(points, Role.Hazard, swept, cycle, cycle - turn, cycle, Phase),
        ];

        Box Around(Vector2 reach) => new Box(-reach.X, -reach.Y, reach.X, reach.Y).Moved(slab.Position);

        // State and direction together pick one of four starts. With rest 60 and turn 30, resting
        // gives 0 if the direction is set and 90 if not; turning gives 150 if it is set and 60 if
        // not.
        float Phase()
        {
            bool isTurning = slab.Peek<int>("state") != 0;
            bool turnsUpNext = slab.Peek<int>("rotateDirection") != 0;
            return (isTurning ? rest : 0) + (isTurning == turnsUpNext ? rest + turn : 0) + Elapsed(slab);
        }
    }

    public override void Observe() => phase = readPhase();

    public override bool At(in Ghost ghost, int frame, out Box box)
    {
        box = Now;
        // Adding a cycle keeps the remainder from going negative while phase and frame fall short
        // of the window's start.
        return (phase + frame - from + cycle) % cycle < length;
    }

    private static float Elapsed(ObstacleBase obstacle) => obstacle.Peek<float>("timer") / Ghost.Delta;
}
