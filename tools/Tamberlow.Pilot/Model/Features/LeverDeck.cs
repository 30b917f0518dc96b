/*
 * Forecasts a platform whose movement can be switched on and off, and says which barrier bits each
 * place on its way needs. Observe must refresh the box, the movement flag and the phase before At
 * or Opened is asked. At runs the phase on along a cosine, while Opened and Stops share BarriersAt
 * and so agree on what counts as an end.
 */
namespace Tamberlow.Pilot.Model;

/// <summary>
/// A platform that a switch works. One barrier stands for each end of its way, and both for the rest.
/// </summary>
internal sealed class LeverDeck : Feature
{
    private const float EndZone = 0.3f;

    private readonly Box start;
    private readonly Vector2 way;
    private readonly float journey;
    private float phase;

    public LeverDeck(Collider collider, InteractablePlatform platform)
        : base(collider, Role.Deck)
    {
        Platform = platform;
        var from = platform.Peek<Vector2>("fromPos");
        bool travels = platform.InteractableType
            is not (InteractablePlatform.InteractableTypes.Visibility or InteractablePlatform.InteractableTypes.Static);
        start = travels ? Now.Moved(from - platform.Position) : Now;
        way = travels ? platform.Peek<Vector2>("toPos") - from : Vector2.Zero;
        journey = FramesOver(platform.Peek<float>("oneWayTime"));
    }

    public InteractablePlatform Platform { get; }

    public bool IsMoving { get; private set; }

    /// <summary>Whether each journey takes a pull of the lever.</summary>
    public bool IsManual => Platform.InteractableType == InteractablePlatform.InteractableTypes.ManualMoveToggle;

    public override bool IsTimed => true;

    /// <summary>
    /// Here bits open because the deck is there, the reverse of the base rule. Moving or fixed, it
    /// opens them all; at rest, only those of the end it stands at, and none between ends.
    /// </summary>
    public override ulong Opened => !IsThere ? 0
        : IsMoving || way == Vector2.Zero ? Barrier
        : BarriersAt(Now) == Barrier ? 0
        : BarriersAt(Now);

    public override IEnumerable<(Box, ulong)> Stops() => Along(start, way).Select(box => (box, BarriersAt(box)));

    public override void Observe()
    {
        base.Observe();
        IsMoving = Platform.Peek<bool>("isMovementEnabled");
        phase = Platform.Peek<float>("timeElapsed") / Ghost.Delta + (Platform.Peek<int>("direction") > 0 ? 0 : journey);
    }

    public override bool At(in Ghost ghost, int frame, out Box box)
    {
        if (!IsMoving)
            return base.At(ghost, frame, out box);

        // A manual journey stops at the next end: with journey 120, phase 100 and frame 50 give
        // 120, not 150.
        float time = IsManual ? Math.Min(phase + frame, phase < journey ? journey : 2 * journey) : phase + frame;
        box = start.Moved(way * (1 - MathF.Cos(MathF.PI * time / journey)) / 2);
        return IsThere;
    }

    private ulong BarriersAt(Box box)
    {
        // The lowest bit means the start and the others the far end: 12 gives 4, then 8, and 12 in
        // between.
        ulong first = 1UL << BitOperations.TrailingZeroCount(Barrier);
        return way == Vector2.Zero ? Barrier
            : Vector2.Distance(box.Centre, start.Centre) < EndZone ? first
            : Vector2.Distance(box.Centre, start.Centre + way) < EndZone ? Barrier - first
            : Barrier;
    }
}
