/*
 * Runs the block as one routine: a player entering the trigger starts Fall, which seeks the
 * ground, travels down, waits, travels back and only then clears isFalling, so entries in between
 * are ignored. Travel passes each step to the carrier. Disabling cuts the routine short, so
 * OnEnable must reset both the start position and the flag.
 */
namespace Tamberlow.Game.Level;

/// <summary>
/// A spiked block that drops when the hero passes under it and rises again, carrying whoever is on top.
/// </summary>
public sealed class FallingSpikes : Component
{
    /// <summary>From the block's centre to the tips of its spikes.</summary>
    private const float Reach = 1;

    private const float LongestFall = 60;
    private const float FallWithoutGround = 2;
    private const float HighestRaise = 2;

    public required SpriteRenderer SpriteRenderer;

    [Setting] private float fallTime = 2;
    [Setting] private float riseTime = 2;
    [Setting] private float resetDelay = 1.5f;
    [Setting] private BoxCollider platformCollider = null!;

    private Carrier carrier = null!;
    private Home home;
    private Vector2 startPos;
    private bool isFalling;

    protected override void OnEnable()
    {
        startPos = home.Return(SceneObject);
        isFalling = false;
    }

    protected override void OnStart() => carrier = new Carrier(SceneObject, platformCollider);

    protected override void OnDisable()
    {
        StopAllRoutines();
        home.Leave(SceneObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isFalling && Utils.IsPlayer(other, out _))
            StartRoutine(Fall());
    }

    private IEnumerator<Wait> Fall()
    {
        isFalling = true;

        // Sought now, not on enabling: the ground may be enabled after the block.
        var (hasGround, ground) = Utils.GetSolidOrOneWayPos(startPos.AddY(-Reach), Direction.Down, LongestFall);
        // The search begins at the spike tips, so the same reach is added back: ground at -5 stops
        // the centre at -4.
        var endPos = hasGround ? ground.AddY(Reach) : startPos.AddY(-FallWithoutGround);
        yield return StartRoutine(Travel(startPos, endPos, fallTime));
        Utils.PlaySfx("ImpactMetal", SpriteRenderer.IsVisible);
        yield return Wait.Seconds(resetDelay);
        yield return StartRoutine(Travel(endPos, startPos, riseTime));
        isFalling = false;
    }

    private IEnumerator<Wait> Travel(Vector2 from, Vector2 to, float seconds)
    {
        var timer = 0f;
        do
        {
            // Time advances before the move, so the last pass has the timer at or beyond seconds
            // and brings the block to its end point.
            timer += Clock.Delta;
            var lastPos = Position;
            SceneObject.Position = Mathx.Lerp(from, to, Mathx.SmoothStep(0, 1, timer / seconds));
            var deltaMoved = Position - lastPos;
            // The raise grows with the vertical step, so that a fast block still finds its riders;
            // a step of 3 is held to 2.
            carrier.Carry(deltaMoved, Math.Clamp(MathF.Abs(deltaMoved.Y), Riders.UsualRaise, HighestRaise));
            yield return Wait.Frame;
        }
        while (timer < seconds);
    }
}
