/*
 * The base class plays Attack_Mouth on each turn, and the clip's event calls back here to fire the
 * cannons, unless the master has died since.
 */
namespace Tamberlow.Game.Npc;

/// <summary>The dragon spits two volleys of fireballs.</summary>
public sealed class BossAbility_SpawnDragonFireballsDynamic_Boss4_Skarnveld()
    : DragonAbility_Boss4("Attack_Mouth", volleysPerUse: 2)
{
    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        DragonAnimationEvents.InitializeAttackMouth(OnCompleteAttackMouth);
    }

    private void OnCompleteAttackMouth()
    {
        if (IsMasterAlive)
            Volleys.ActivateFireCannons();
    }
}
