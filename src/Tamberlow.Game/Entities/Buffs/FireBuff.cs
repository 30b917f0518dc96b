/*
 * Shows its text and starts the base class's damage, at 4 a second unless SetProperties replaces
 * the rate.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Burns its target.</summary>
public sealed class FireBuff() : DamageOverTimeBuff("Particles/Buff_Fire", damagePerSecond: 4)
{
    protected override void OnBuffApplied(SimpleEntity target)
    {
        ShowInfoText("Burning", Color.Red, Color.Red);
        StartDamaging(target);
    }
}
