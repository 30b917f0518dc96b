/*
 * Saves the target's top speeds, lowers them while the buff lasts and writes them back at its end,
 * with the base class dealing the damage.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Hurts its target and slows it down.</summary>
public sealed class PoisonBuff() : DamageOverTimeBuff("Particles/Buff_Poison", damagePerSecond: 2)
{
    private float movementSpeedReduction = 0.7f;
    private Entity? entityTarget;
    private float originalMaxRun;
    private float originalMaxWalk;

    public void SetProperties(float damagePerSecond, float speedReduction)
    {
        SetProperties(damagePerSecond);
        movementSpeedReduction = speedReduction;
    }

    protected override void OnBuffApplied(SimpleEntity target)
    {
        ShowInfoText("Poisoned", Color.Green, Color.Red);
        entityTarget = target as Entity;
        // Without a Movement the target is neither slowed nor hurt, since StartDamaging comes
        // after this check.
        if (entityTarget?.Movement is not { } movement)
            return;

        StartDamaging(target);
        originalMaxRun = movement.MaxRun;
        originalMaxWalk = movement.MaxWalk;
        // The reduction is the share taken away: 0.7 turns a MaxRun of 10 into 3.
        movement.MaxRun *= 1 - movementSpeedReduction;
        movement.MaxWalk *= 1 - movementSpeedReduction;
    }

    protected override void OnBuffRemoved()
    {
        if (entityTarget?.Movement is not { } movement)
            return;
        // The saved value is used because a reduction of 1 leaves 0, which cannot be scaled back.
        movement.MaxRun = originalMaxRun;
        movement.MaxWalk = originalMaxWalk;
    }
}
