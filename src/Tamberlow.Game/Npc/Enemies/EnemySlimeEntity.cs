/*
 * Crawls a slime along the ground at its full run speed and turns it where something solid or a
 * missing floor lies ahead. Each update first decides whether the slime dies, of age or because it
 * is stuck inside something solid, and moves it only otherwise. The timers hold points on
 * Clock.Time and are compared with it, not counted down.
 */
namespace Tamberlow.Game.Npc;

/// <summary>A slime that crawls along the ground and turns at walls and ledges.</summary>
public sealed class EnemySlimeEntity : ContactEnemyEntity
{
    private const float SolidCheckInterval = 1;
    private const float SolidCheckHeight = 0.1f;

    /// <summary>Unlimited when 0 or less.</summary>
    public float LifeTimeInSecs = -1;
    public float ToggleFacingMinTime = 1;

    private float lifetime;
    private float nextToggleFacingTime;
    private float nextSolidCheckTime;

    protected override void OnEnable()
    {
        base.OnEnable();
        // With the default of -1 this lies in the past, so OnUpdate must test LifeTimeInSecs
        // before it compares the clock.
        lifetime = Clock.Time + LifeTimeInSecs;
    }

    protected override void OnUpdate()
    {
        if ((LifeTimeInSecs > 0 && Clock.Time > lifetime) || IsFoundStuck())
            Kill();
        else
            Crawl(Movement);
    }

    protected override bool Hurts(Entity entity) => entity is not EnemySlimeEntity;

    private bool IsFoundStuck()
    {
        if (Clock.Time < nextSolidCheckTime)
            return false;
        nextSolidCheckTime = Clock.Time + SolidCheckInterval;
        return Utils.CheckSolidAtPos(Position.AddY(SolidCheckHeight));
    }

    private void Crawl(EntityMovement movement)
    {
        movement.UpdateOnGround();
        movement.UpdateGravity();

        var isBlocked = HasCollidedSolidInFront() || !HasGroundInFront();
        if (isBlocked)
            ResetSolidCollisionInFrontCheckTime();

        // A blocked slime waits out the pause between turns, or one hemmed in on both sides would
        // flip at each update. After a turn at 10 with a pause of 1, the next comes after 11.
        var turns = isBlocked && nextToggleFacingTime < Clock.Time;
        if (turns)
        {
            ToggleFacing();
            nextToggleFacingTime = Clock.Time + ToggleFacingMinTime;
        }

        if (turns || !isBlocked)
            movement.SetSpeedX(movement.MaxRun * Facing);
        movement.UpdateMovementAndSetPosition();
    }
}
