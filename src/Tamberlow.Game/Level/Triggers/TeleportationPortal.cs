/*
 * Finds travellers by a circle search at short intervals and by trigger entry, and moves each to
 * the partner portal. One timer is both the gap between searches and the rest after an arrival,
 * and both ways in wait until it has run out. HandleCollision sets the partner's timer, not its
 * own, so this portal can go on sending. A portal without a partner destroys itself.
 */
namespace Tamberlow.Game.Level;

/// <summary>Sends whatever comes near to its partner, which then rests so that nothing bounces straight back.</summary>
public sealed class TeleportationPortal : Component
{
    private const float RestSeconds = 1.6f;
    private const float QuietSeconds = 0.5f;
    private const float ShortestLookInterval = 0.1f;
    private const float LongestLookInterval = 0.15f;
    private const float SmokeHeight = 1;
    private const int MostTravellers = 10;

    public TeleportationPortal? DestinationPortal;

    private readonly Collider[] results = new Collider[MostTravellers];

    [Setting] private float radius = 32;

    private float timeToSkip;
    private float timer;
    private float lastActivatedTime;
    private LayerMask layerMask;

    public void PauseForAWhile() => timer = RestSeconds;

    public void HandleCollision(Collider traveller)
    {
        if (!DestinationPortal.Exists())
            return;

        // Comes before the move, because the arrival can set off the partner's trigger, which
        // ignores it only while its timer runs.
        DestinationPortal.PauseForAWhile();
        Utils.PlayVfx(LevelEffects.Smoke, traveller.Position.AddY(SmokeHeight));
        traveller.SceneObject.Position = DestinationPortal.Position;
        // The position is read again after the move, so this second puff appears at the far end.
        Utils.PlayVfx(LevelEffects.Smoke, traveller.Position.AddY(SmokeHeight));
        // Each traveller renews lastActivatedTime, so a stream of them 0.4 s apart stays silent
        // after the first sound.
        if (Clock.Time - lastActivatedTime > QuietSeconds)
            Utils.PlaySfx("Portal");

        lastActivatedTime = Clock.Time;
    }

    protected override void OnStart()
    {
        // A random gap keeps portals that start together from all searching in the same frames.
        timeToSkip = Rng.Range(ShortestLookInterval, LongestLookInterval);
        layerMask = LayerMask.Of(C.LAYER_PLAYER, C.LAYER_ENEMY, C.LAYER_PUSHBLOCK, C.LAYER_PROJECTILES);
        CheckIfDestinationPortalIsValid();
    }

    protected override void OnUpdate()
    {
        // The partner can be destroyed during play, so the check from OnStart is repeated each
        // frame.
        CheckIfDestinationPortalIsValid();
        if (timer > 0)
        {
            timer -= Clock.Delta;
            return;
        }

        timer = timeToSkip;
        // Only the entries counted by this search are read, as the reused buffer may hold older
        // ones behind them. One search handles at most 10 travellers.
        foreach (var traveller in results.AsSpan(0, Query.Circle(Position, radius, layerMask, results)))
            HandleCollision(traveller);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (timer <= 0)
            HandleCollision(other);
    }

    private void CheckIfDestinationPortalIsValid()
    {
        if (!DestinationPortal.Exists())
        {
            Utils.ConsoleLogError("Teleportation portal doesn't have a destination. Self destroying.");
            Enabled = false;
            SceneObject.Destroy();
        }
    }
}
