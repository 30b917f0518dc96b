/*
 * Adds a repeating timer and a range check to the cannon. Subclasses decide when to call
 * CheckTrigger from their updates, and OnStart sets the first shot's time from FirstDelay plus
 * InitialTimerOffset.
 */
namespace Tamberlow.Game.Level;

/// <summary>A cannon that fires by the clock while the hero is near.</summary>
public abstract class TimedCannon : InteractableCannon
{
    public float CannonDelay = 2;
    public float InitialTimerOffset;
    public float DistanceFromPlayerToTrigger = 32;

    private float nextTriggerTime;

    protected virtual float FirstDelay => CannonDelay;

    public void SetNextTriggerTime() => nextTriggerTime = Clock.Time + CannonDelay;

    protected override void OnStart()
    {
        base.OnStart();
        nextTriggerTime = Clock.Time + FirstDelay + InitialTimerOffset;
        AmmoGo?.SetActive(false);
        Arrow?.SetActive(false);
        Utils.Preload(ProjectileAddressable);
    }

    protected void CheckTrigger()
    {
        if (Clock.Time < nextTriggerTime)
            return;

        // Restarted before the range check, so a hero who comes near just after a missed turn
        // waits for the next one.
        SetNextTriggerTime();
        if (PlayerManager.Me.SinglePlayerEntity is { } hero
            && Vector2.Distance(hero.Position, Position) <= DistanceFromPlayerToTrigger)
        {
            Trigger(true);
        }
    }
}
